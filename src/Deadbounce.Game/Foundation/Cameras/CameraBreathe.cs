using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Cameras;

/// <summary>
/// A slow idle sway: sideways once a cycle and up and down twice, eased at the turns. It sets the
/// local x and y anew every frame, so kicks and shakes can add to them afterwards.
/// </summary>
public sealed class CameraBreathe : Component
{
    public float breatheDistance = 3;
    public float swayDistance = 5;
    public float cycleDuration = 3;

    public static float multiplier = 1;

    private Transform? _transform;
    private float _cycleTime;

    static CameraBreathe()
    {
        Runtime.OnReset(static () => multiplier = 1);
    }

    protected override void WhenCreated() => _transform = Transform;

    protected override void EveryFrame() => Step(Engine.Timing.Time.DeltaTime);

    public static float EaseIn(float t) => t * t;

    public static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    public static float EaseInOut(float t) => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);

    internal void Step(float deltaTime)
    {
        _cycleTime = (_cycleTime + deltaTime) % cycleDuration;
        if (_cycleTime < 0)
            _cycleTime += cycleDuration;
        var t = _cycleTime / cycleDuration;
        var a = t - 0.125f;
        if (a < 0)
            a += 1;
        var b = t < 0.5f ? 2 * t : 2 * (t - 0.5f);
        var ea = Math.Clamp(EaseInOut(Triangle(a)), 0, 1);
        var eb = Math.Clamp(EaseInOut(Triangle(b)), 0, 1);
        var p = (_transform ?? Transform).LocalPosition;
        p.X = (2 * ea * swayDistance - swayDistance) * multiplier;
        p.Y = (2 * eb * breatheDistance - breatheDistance) * multiplier;
        (_transform ?? Transform).LocalPosition = p;
    }

    private static float Triangle(float phase) => phase < 0.5f ? 2 * phase : 1 - 2 * (phase - 0.5f);
}
