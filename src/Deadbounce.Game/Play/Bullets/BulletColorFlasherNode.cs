/*
 * Runs the fade as a routine while the chain is activated at once, without waiting for it to end.
 * Derived kinds supply the colour's target through GetColor and SetColor.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Turns a colour once from its current value to <see cref="swapColor"/> over <see cref="flashTime"/>; the plain kind colours nothing.</summary>
public class BulletColorFlasherNode : BulletNode
{
    public Color swapColor = Color.White;
    public float flashTime = 0.2f;

    protected override void OnActivated(Bullet bullet, Vector3 force)
    {
        StartRoutine(Flash());
        ActivateAttachedNodes(bullet, force);
    }

    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        StartRoutine(Flash());
        ActivateAttachedNodes(bullet, force, hit);
    }

    public virtual void SetColor(Color c)
    {
    }

    public virtual Color GetColor() => Color.White;

    private IEnumerator Flash()
    {
        var from = GetColor();
        // The time is added after the yield, so the first change comes a frame later; 0.05 of 0.2
        // seconds gives a quarter blend. A flashTime of 0 skips the loop and sets the final colour
        // directly.
        for (var elapsed = 0f; elapsed < flashTime;)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            SetColor(Color.Lerp(from, swapColor, Math.Clamp(elapsed / flashTime, 0, 1)));
        }
        SetColor(swapColor);
    }
}
