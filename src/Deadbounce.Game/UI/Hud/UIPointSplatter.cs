/*
 * Pops a pooled splat through two chained scale tweens: Show places and grows it, the completion
 * handler runs Hide, and Hide shrinks it and ends in Free, which comes from the pooled base class.
 * Without a tween service either step frees the object at once, so it does not stay in use with
 * nothing to end it.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.UI.Hud;

/// <summary>A pooled coloured splat under a point display that pops up: it spins in at a random size and shrinks away.</summary>
public class UIPointSplatter : RecycleableObject
{
    public const float Scatter = 5;

    public Image? splatterImage;

    private Action? _hide;
    private Action? _free;

    public void Show(Color color, Vector3 position)
    {
        if (splatterImage is not null)
            splatterImage.color = color;
        Transform.Position = position + new Vector3(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter), 0);
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalEulerAngles = new Vector3(0, 0, Rng.Range(0f, 360f));
        var size = Rng.Range(0.4f, 0.8f);
        if (Ribbonlane.instance is not { } tweens)
        {
            Free();
            return;
        }
        // EaseOut of Back overshoots the size before settling. The handler is cached in a field,
        // so a reused splat does not allocate a new delegate.
        tweens.scaleTo(Transform, 0.2f, new Vector3(size), 0, RibbonlaneEasing.Back.EaseOut).setCompletionHandler(_hide ??= Hide);
    }

    public void Hide()
    {
        if (Ribbonlane.instance is not { } tweens)
        {
            Free();
            return;
        }
        tweens.scaleTo(Transform, 0.2f, Vector3.Zero, Rng.Range(0.1f, 0.2f), RibbonlaneEasing.Quadratic.EaseIn).setCompletionHandler(_free ??= Free);
    }
}
