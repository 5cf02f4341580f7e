/*
 * Turns authored timing, easing and looping into tweens on the running Ribbonlane engine. Each
 * tween method asks the engine for a tween, adds the optional loop, curve and completion callback,
 * and returns a reference through which the caller can control it. The settings are only read
 * while doing so, so one object can start many tweens. The reader constructor and Serialize mirror
 * each other field by field.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween;

/// <summary>
/// A reusable tween description, authored on components and stored in level files as a fixed
/// 15-byte record (the curve and its flag stay authored only).
/// </summary>
[Serializable]
public sealed class SerializedRibbonSettings
{
    /// <summary>
    /// Two easing bytes, two 4-byte floats, one loop type byte and a 4-byte count: 2 + 4 + 4 + 1 +
    /// 4 = 15. Must change together with the reader constructor and Serialize.
    /// </summary>
    public const int RecordSize = 15;

    public SerializedRibbonEasing easing = new();
    public float duration;
    public float delay;
    public Ribbonlane.LoopType loopType;
    /// <summary>
    /// Passed to the tween only when loopType is not None.
    /// </summary>
    public int loopCount;
    /// <summary>
    /// This flag alone decides whether the curve is handed to the tween; animationCurve is not
    /// tested for null.
    /// </summary>
    public bool useAnimationCurve;
    public Func<float, float>? animationCurve;

    public SerializedRibbonSettings()
    {
    }

    /// <summary>
    /// The read order is the file format and must match Serialize. The curve fields are not in the
    /// record, so they keep their defaults: flag off, curve null.
    /// </summary>
    public SerializedRibbonSettings(BinaryReader reader)
    {
        easing = new SerializedRibbonEasing(reader);
        duration = reader.ReadSingle();
        delay = reader.ReadSingle();
        loopType = (Ribbonlane.LoopType)reader.ReadByte();
        loopCount = reader.ReadInt32();
    }

    public void Serialize(BinaryWriter writer)
    {
        easing.Serialize(writer);
        writer.Write(duration);
        writer.Write(delay);
        writer.Write((byte)loopType);
        writer.Write(loopCount);
    }

    /// <summary>
    /// The authored delay and additionalDelay add up, so 0.5 and 0.25 wait 0.75. This signature
    /// takes ignoreTimescale before isRelative, while the engine call takes them the other way
    /// round; both are bools, so a swap would compile unnoticed.
    /// </summary>
    public Ribbonlane.TweenReference PositionTo(Transform transform, Vector3 target, Action? callback = null, float additionalDelay = 0, bool ignoreTimescale = false, bool isRelative = false) =>
        Apply(Engine.positionTo(transform, duration, target, delay + additionalDelay, easing.function, isRelative, ignoreTimescale), callback);

    public Ribbonlane.TweenReference LocalPositionTo(Transform transform, Vector3 target, Action? callback = null, float additionalDelay = 0, bool ignoreTimescale = false, bool isRelative = false) =>
        Apply(Engine.localPositionTo(transform, duration, target, delay + additionalDelay, easing.function, isRelative, ignoreTimescale), callback);

    public Ribbonlane.TweenReference RotationTo(Transform transform, Vector3 target, Action? callback = null, float additionalDelay = 0, bool ignoreTimescale = false, bool isRelative = false) =>
        Apply(Engine.rotationTo(transform, duration, target, delay + additionalDelay, easing.function, isRelative, ignoreTimescale), callback);

    public Ribbonlane.TweenReference LocalRotationTo(Transform transform, Vector3 target, Action? callback = null, float additionalDelay = 0, bool ignoreTimescale = false, bool isRelative = false) =>
        Apply(Engine.localRotationTo(transform, duration, target, delay + additionalDelay, easing.function, isRelative, ignoreTimescale), callback);

    public Ribbonlane.TweenReference ScaleTo(Transform transform, Vector3 target, Action? callback = null, float additionalDelay = 0, bool ignoreTimescale = false, bool isRelative = false) =>
        Apply(Engine.scaleTo(transform, duration, target, delay + additionalDelay, easing.function, isRelative, ignoreTimescale), callback);

    /// <summary>
    /// There is no target value and so no relative option: the action itself decides what to do
    /// with the float it receives.
    /// </summary>
    public Ribbonlane.TweenReference CustomAction(Transform transform, Action<Transform, float> action, Action? callback = null, float additionalDelay = 0, bool ignoreTimescale = false) =>
        Apply(Engine.customAction(transform, duration, action, delay + additionalDelay, easing.function, ignoreTimescale), callback);

    /// <summary>
    /// Takes no relative flag, and sets up the tween in its own body with the same steps as Apply.
    /// A change to the shared setup has to be made here and in both Apply overloads.
    /// </summary>
    public Ribbonlane.TweenReference RectTweenTo(Transform rect, RibbonlaneRectSettings settings, Action? callback = null, float additionalDelay = 0, bool ignoreTimescale = false)
    {
        var tween = Engine.rectTweenTo(rect, duration, settings, delay + additionalDelay, easing.function, ignoreTimescale);
        if (loopType != Ribbonlane.LoopType.None)
            tween.setLoopType(loopType, loopCount);
        if (useAnimationCurve)
            tween.setAnimationCurve(animationCurve);
        tween.onComplete = callback;
        return tween.getReference();
    }

    /// <summary>Always to an absolute position.</summary>
    public Ribbonlane.PhysicsTweenReference PhysicsPositionTo(ITweenBody rigidbody, Vector3 target, Action? callback = null, float additionalDelay = 0) =>
        Apply(Engine.physicsPositionTo(rigidbody, duration, target, delay + additionalDelay, easing.function, isRelativeTween: false), callback);

    /// <summary>Always a turn by the given angles.</summary>
    public Ribbonlane.PhysicsTweenReference PhysicsRotationTo(ITweenBody rigidbody, Vector3 eulerAngles, Action? callback = null, float additionalDelay = 0) =>
        Apply(Engine.physicsRotationTo(rigidbody, duration, eulerAngles, delay + additionalDelay, easing.function, isRelativeTween: true), callback);

    /// <summary>
    /// Looked up on each use rather than cached, so a replaced instance is picked up. Before the
    /// engine exists, the tween methods fail here with a clear message instead of a null reference.
    /// </summary>
    private static Ribbonlane Engine => Ribbonlane.instance ?? throw new InvalidOperationException("The tween engine has not been started.");

    /// <summary>A loop type of None leaves the pooled tween's own loop fields alone.</summary>
    private Ribbonlane.TweenReference Apply(Ribbonlane.Tween tween, Action? callback)
    {
        if (loopType != Ribbonlane.LoopType.None)
            tween.setLoopType(loopType, loopCount);
        if (useAnimationCurve)
            tween.setAnimationCurve(animationCurve);
        // Assigned even when null, so a handler left on the tween does not survive into this use.
        tween.onComplete = callback;
        return tween.getReference();
    }

    /// <summary>
    /// Repeats the steps of the other overload because physics tweens have their own tween and
    /// reference types.
    /// </summary>
    private Ribbonlane.PhysicsTweenReference Apply(Ribbonlane.PhysicsTween tween, Action? callback)
    {
        if (loopType != Ribbonlane.LoopType.None)
            tween.setLoopType(loopType, loopCount);
        if (useAnimationCurve)
            tween.setAnimationCurve(animationCurve);
        tween.onComplete = callback;
        return tween.getReference();
    }
}
