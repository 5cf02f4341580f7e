using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// Draws its object and everything under it moved by <see cref="offset"/> in world space, while the transforms and
/// every shape on them stay where they are: a drawing that sits a little off the shapes it was laid out around.
/// The offset can fade out or back in, so that a drawing hands over smoothly to another that is not moved.
/// Offsets on several objects of one branch add up, and they apply on top of a moving body's interpolated pose.
/// </summary>
public sealed class DrawnOffset : Component
{
    private static int _enabled;

    /// <summary>The whole offset, drawn at a weight of one.</summary>
    public Vector3 offset;

    /// <summary>How much of the offset is drawn now, from none to all of it.</summary>
    public float weight = 1;

    private Routine? _fading;

    /// <summary>The offset as drawn this frame.</summary>
    public Vector3 Current => offset * weight;

    /// <summary>True while any offset is enabled anywhere, so that drawing skips the search when none is.</summary>
    internal static bool AnyEnabled => Volatile.Read(ref _enabled) > 0;

    /// <summary>Eases the weight from where it is to <paramref name="to"/> over game time; no time sets it at once.</summary>
    public void Fade(float to, float seconds)
    {
        StopRoutine(_fading);
        _fading = null;
        to = Math.Clamp(to, 0, 1);
        if (seconds <= 0 || !IsActiveAndEnabled)
            weight = to;
        else
            _fading = StartRoutine(Fading(weight, to, seconds));
    }

    private IEnumerator Fading(float from, float to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            weight = from + (to - from) * t * t * (3 - 2 * t);
            yield return null;
        }
        weight = to;
        _fading = null;
    }

    /// <summary>
    /// Keeps an object that is about to leave its parent drawn where it was, then eases it to where it stands: call it
    /// before the object is moved out from under an offset.
    /// </summary>
    public static void Keep(SceneObject leaving, float seconds)
    {
        if (leaving.Transform.Parent is { } parent)
            Ease(leaving, Above(parent), from: 1, to: 0, seconds);
    }

    /// <summary>
    /// Eases an object that is on its way back under <paramref name="parent"/> toward the offset it will be drawn with
    /// there, over the time it takes to come back; <see cref="Rejoined"/> ends it once the object is home.
    /// </summary>
    public static void Approach(SceneObject coming, Transform? parent, float seconds)
    {
        if (parent is not null && coming.Transform.Parent != parent)
            Ease(coming, Above(parent), from: 0, to: 1, seconds);
    }

    /// <summary>Gives the object its own offset of what its parent's branch draws, eased between the two weights; none when that is nothing.</summary>
    private static void Ease(SceneObject target, Vector3 above, float from, float to, float seconds)
    {
        if (above == Vector3.Zero)
            return;
        var own = target.Get<DrawnOffset>() ?? target.Add(new DrawnOffset());
        own.offset = above;
        own.weight = from;
        own.Fade(to, seconds);
    }

    /// <summary>The object is home under its parent, whose offset now moves it: its own is done.</summary>
    public static void Rejoined(SceneObject home)
    {
        if (home.Get<DrawnOffset>() is { } own)
            own.Fade(0, 0);
    }

    protected internal override void WhenEnabled() => Interlocked.Increment(ref _enabled);

    protected internal override void WhenDisabled() => Interlocked.Decrement(ref _enabled);

    /// <summary>The sum of the enabled offsets as drawn on the transform and above it.</summary>
    internal static Vector3 Above(Transform transform)
    {
        var sum = Vector3.Zero;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.Object.Get<DrawnOffset>() is { IsActiveAndEnabled: true } drawn)
                sum += drawn.Current;
        }
        return sum;
    }
}
