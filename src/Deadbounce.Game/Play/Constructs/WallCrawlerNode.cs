using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Crawls its object along the level's surfaces with its feet on them: up the walls it meets and over the edges it
/// reaches. With a <see cref="distance"/> it sets its chain off once it has covered it and stops; without one it never stops.
/// A rewind of the shot that set it crawling puts it back where it stood, with the distance it had covered then.
/// </summary>
public sealed class WallCrawlerNode : ConstructNode
{
    public const int surfaceMask = 1 << PhysicsLayers.Level;
    public const float footReach = 0.25f;
    public const float wallReach = 0.05f;

    public float moveSpeed = 30;
    public float distance;

    private float _movedDistance;
    private Routine? _crawl;
    private float _movedDistanceLastTurn;
    private Vector3 _positionLastTurn;
    private Quaternion _rotationLastTurn = Quaternion.Identity;

    public float movedDistance => _movedDistance;

    protected override void OnActivated() => _crawl = StartRoutine(Crawl());

    public override void StartTurn()
    {
        base.StartTurn();
        _movedDistanceLastTurn = _movedDistance;
        _positionLastTurn = Transform.Position;
        _rotationLastTurn = Transform.Rotation;
    }

    public override void Rewind()
    {
        var actedThisTurn = _uses != _usesLastTurn;
        base.Rewind();
        if (!actedThisTurn)
            return;
        StopRoutine(_crawl);
        _crawl = null;
        _movedDistance = _movedDistanceLastTurn;
        Transform.SetPositionAndRotation(_positionLastTurn, _rotationLastTurn);
    }

    private IEnumerator Crawl()
    {
        var collider = Get<Collider>() ?? GetInChildren<Collider>();
        var e = collider?.Bounds.Extents ?? Vector3.Zero;
        yield return Wait.NextFrame;
        while (true)
        {
            Step(e, Time.DeltaTime);
            if (distance > 0 && _movedDistance >= distance)
            {
                ActivateAttachedNodes();
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>One frame of the crawl: forward, then feet back on the surface, turning up a wall or over an edge.</summary>
    public void Step(Vector3 e, float dt)
    {
        var t = Transform;
        var step = moveSpeed * dt;
        t.Position += t.Right * step;
        _movedDistance += step;
        var scale = t.LocalScale;
        var back = new Vector3(-e.X / scale.X, 0, 0);
        if (Physics.Raycast(t.TransformPoint(back), -t.Up, out var floor, e.Y + footReach, surfaceMask))
        {
            var corner = t.TransformPoint(new Vector3(back.X, -e.Y / scale.Y, 0));
            t.Position += floor.Point - corner;
            if (Physics.Raycast(t.Position, t.Right, out _, e.X + wallReach, surfaceMask))
                TurnWorld(90);
        }
        else
        {
            TurnWorld(-90);
            t.Position += t.Right * (2 * e.X);
        }
    }

    private void TurnWorld(float degrees) =>
        Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Rotations.Deg2Rad) * Transform.Rotation);
}
