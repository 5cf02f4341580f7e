/*
 * Counts hits down and answers each with a slide or, once none remain, with the blast. Hit takes
 * the struck world point and calls either Push, which may start the Move routine, or Explode,
 * which does its damage at once and leaves the flash and the block's removal to the Blast routine.
 * The hit counter and the moving flag are the state these steps share.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Destructible;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Play.Blasts;

/// <summary>
/// An explosive block placed in a scene: it slides away from the first hits and explodes at the last, hitting what
/// lies in its square. Its hit entry takes a world position, so a bullet's "Hit" message does not reach it.
/// </summary>
public sealed class Explosive : Component
{
    public const float destroyDelay = 0.15f;
    public const float secondsPerUnit = 0.25f;

    public int area = 3;
    public SceneObject? flash;
    public int hits;
    public int moveDistance;

    private int _remainingHits;
    private bool _moving;

    public int remainingHits => _remainingHits;

    public bool moving => _moving;

    protected override void WhenStarted() => _remainingHits = hits;

    public void Hit(Vector3 hitPosition)
    {
        // With hits at 2 the first two calls push and the third explodes; with hits at 0 the first
        // call explodes.
        if (_remainingHits > 0)
        {
            Push(hitPosition);
            return;
        }
        Explode();
    }

    private void Explode()
    {
        var position = Transform.Position;
        // The sphere of radius area times root two reaches the square's corners (3 gives about
        // 4.24); the test below then trims it to X and Y offsets of at most 2.9.
        var reach = area - 0.1f;
        foreach (var c in Physics.OverlapSphere(position, area * MathF.Sqrt(2)))
        {
            var closest = c.ClosestPointOnBounds(position);
            if (MathF.Abs(closest.X - position.X) > reach || MathF.Abs(closest.Y - position.Y) > reach)
                continue;
            if (c.Object.Get<ZombieCollision>() is { } zombie)
                zombie.Kill(position, 10 * (closest - Vectors.Normalized(position)));
            else
                c.Object.Get<DestructibleBox>()?.Hit(true);
        }
        StartRoutine(Blast());
    }

    private IEnumerator Blast()
    {
        if (flash is { } f)
        {
            f.SetActive(true);
            f.Transform.LocalScale = Vector3.One * (2 * area + 1);
        }
        yield return Wait.Seconds(destroyDelay);
        Object.Destroy();
    }

    private void Push(Vector3 point)
    {
        // Counted before the moving check, so a hit during a slide is used up without starting a
        // second one.
        _remainingHits--;
        if (_moving)
            return;
        var direction = Transform.InverseTransformPoint(point).X < 0 ? Vector3.UnitX : -Vector3.UnitX;
        var distance = (float)moveDistance;
        // An obstacle 2.7 units off shortens the slide to 2 units, lasting 0.5 seconds; one nearer
        // than 1 unit cancels it.
        if (Physics.Raycast(Transform.Position, direction, out var hit, moveDistance))
            distance = MathF.Truncate(hit.Distance);
        if (distance == 0)
            return;
        StartRoutine(Move(Transform.Position, Transform.Position + direction * distance, distance * secondsPerUnit));
    }

    private IEnumerator Move(Vector3 start, Vector3 end, float seconds)
    {
        _moving = true;
        var body = Get<Body>();
        var collider = Get<Collider>();
        if (body is not null)
            body.isKinematic = true;
        if (collider is not null)
            collider.isTrigger = true;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            // Squaring k makes the slide start fast and ease out: at half time only a quarter of
            // the way is left.
            var k = (seconds - elapsed) / seconds;
            Transform.Position = end + (start - end) * (k * k);
            yield return null;
        }
        Transform.Position = end;
        if (body is not null)
            body.isKinematic = false;
        if (collider is not null)
            collider.isTrigger = false;
        body?.WakeUp();
        _moving = false;
    }
}
