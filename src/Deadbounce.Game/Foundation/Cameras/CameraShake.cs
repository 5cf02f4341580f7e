/*
 * Adds a random offset to the camera's local position for as long as any shake is active. The
 * static Shake passes a request to the one live instance, where DoShake reuses a finished record
 * or makes a new one and puts it on the active list. AfterFrame then walks that list, adds each
 * shake's jitter and moves expired records to the inactive list. The offset goes on top of the
 * position already there, so something else, such as CameraBreathe, must set x and y anew each
 * frame or the camera would wander.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Cameras;

/// <summary>Random camera jitter for a while; shakes run side by side and add up.</summary>
public sealed class CameraShake : Component
{
    private static CameraShake? _instance;

    private Transform? _transform;
    private readonly LinkedList<CameraShakeConfiguration> _activeShakes = new();
    private readonly LinkedList<CameraShakeConfiguration> _inactiveShakes = new();
    private float _lastTime;

    protected override void WhenCreated()
    {
        if (_instance is { Exists: true } && _instance != this)
        {
            Destroy();
            return;
        }
        _instance = this;
        _transform = Transform;
        _lastTime = Time.UnscaledNow;
    }

    protected override void AfterFrame()
    {
        // A second instance is on its way out; only the first shakes.
        if (_instance != this || _transform == null)
            return;
        var dt = Time.DeltaTime;
        // Measured from the last run, so shakes that ignore the time scale go on ageing when
        // scaled time stands still.
        var udt = Time.UnscaledNow - _lastTime;
        _lastTime = Time.UnscaledNow;
        var p = _transform.LocalPosition;
        for (var node = _activeShakes.First; node != null;)
        {
            // Read before the node may move, because removing it clears its links and the walk
            // would stop there.
            var next = node.Next;
            var shake = node.Value;
            var step = shake.ignoreTimescale ? udt : dt;
            // A shake whose time stands still neither jitters nor ages, so it resumes with the
            // time it had left.
            if (step != 0)
            {
                p.X += Rng.Range(-shake.range.X, shake.range.X);
                p.Y += Rng.Range(-shake.range.Y, shake.range.Y);
                shake._currentTime += step;
                // The jitter is added before this strict test, so the expiring frame still shakes:
                // a duration of 0.5 with steps of 0.25 jitters at 0.25, 0.5 and 0.75.
                if (shake._currentTime > shake.duration)
                {
                    _activeShakes.Remove(node);
                    _inactiveShakes.AddLast(node);
                }
            }
            node = next;
        }
        _transform.LocalPosition = p;
    }

    protected override void WhenDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    internal int activeShakeCount => _activeShakes.Count;

    public static void Shake(Vector2 range, float duration, bool ignoreTimescale = false) =>
        (_instance is { Exists: true } ? _instance : null)?.DoShake(range, duration, ignoreTimescale);

    public void DoShake(Vector2 range, float duration, bool ignoreTimescale)
    {
        CameraShakeConfiguration shake;
        if (_inactiveShakes.First is { } node)
        {
            _inactiveShakes.Remove(node);
            shake = node.Value;
        }
        else
        {
            shake = new CameraShakeConfiguration();
        }
        shake.range = range;
        shake.duration = duration;
        shake.ignoreTimescale = ignoreTimescale;
        // A reused record still carries the time of its last shake and would expire at once
        // without this.
        shake._currentTime = 0;
        // A node can be in one list at a time; AddLast throws if a reused one was not first taken
        // off the inactive list.
        _activeShakes.AddLast(shake.node);
    }
}
