/*
 * Pulses one symbol and turns another from the unscaled clock, while a separate countdown on
 * Time.DeltaTime hides the icon. Show restarts that countdown.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.UI.Sync;

/// <summary>A pulsing, turning symbol for a synchronisation under way; it hides itself 15 seconds after it was shown. Nothing shows it.</summary>
public class UISyncIcon : TweenVisible
{
    public const float TimeOutSeconds = 15;

    public Transform? syncSymbol;
    public Transform? syncRotationSymbol;
    public float pulseRate = 1;
    public float rotationRate = 1;
    public Vector3 minSyncScale = Vector3.One;
    public Vector3 maxSyncScale = Vector3.One;

    private float _timeOut;

    public override void Show(Action? callback, float additionalDelay)
    {
        base.Show(callback, additionalDelay);
        _timeOut = TimeOutSeconds;
    }

    protected override void EveryFrame()
    {
        // Once the countdown reaches zero this is skipped, so Hide is called once for each Show
        // that runs out.
        if (_timeOut > 0)
        {
            _timeOut -= Time.DeltaTime;
            if (_timeOut <= 0)
                Hide();
        }
        var since = Time.UnscaledNow;
        var p = Fraction(since * pulseRate);
        // A triangle wave, eased by the next line: p = 0.125 gives v = 0.25 and e = 0.125, p = 0.5
        // gives 1 for both.
        var v = p < 0.5f ? 2 * p : 1 - 2 * (p - 0.5f);
        var e = Math.Clamp(v < 0.5f ? 2 * v * v : 1 - 2 * (1 - v) * (1 - v), 0, 1);
        if (syncSymbol is not null)
            syncSymbol.LocalScale = minSyncScale + (maxSyncScale - minSyncScale) * e;
        var r = Math.Clamp(Fraction(since * rotationRate), 0, 1);
        // The angle falls from 360 as r grows: r = 0.25 gives 270.
        if (syncRotationSymbol is not null)
            syncRotationSymbol.LocalEulerAngles = new Vector3(0, 0, 360 - r * 360);
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
