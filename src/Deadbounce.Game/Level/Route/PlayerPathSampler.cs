using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Level.RouteProps;

namespace Deadbounce.Game.Level.Route;

/// <summary>
/// Walks the character to the right through a built level, unit by unit, and records where it would climb a ladder,
/// slide down a chute or drop: an authoring aid beside the authored route.
/// </summary>
public static class PlayerPathSampler
{
    public const float bodyRadius = 0.45f;
    public const float bodyBottom = 0.5f;
    public const float bodyTop = 2.5f;
    public const int routePropMask = 1 << PhysicsLayers.LaddersAndChutes;
    public const int floorMask = (1 << PhysicsLayers.Level) | (1 << PhysicsLayers.PassThroughPlatforms);
    public const float floorRayLength = 1000;

    /// <summary>
    /// Fills <paramref name="points"/> with the ends of walks of <paramref name="moveDistance"/> each, the first from
    /// <paramref name="start"/> (which is itself the first entry unless <paramref name="calculateFirst"/>); only the
    /// first walk records its waypoints.
    /// </summary>
    public static void CalculateMove(Vector3 start, bool calculateFirst, int moveDistance, Vector3[] points, List<PlayerWaypoint>? waypoints)
    {
        if (points.Length == 0)
            return;
        points[0] = calculateFirst ? DoCalculateMove(start, moveDistance, waypoints) : start;
        for (var i = 1; i < points.Length; i++)
            points[i] = DoCalculateMove(points[i - 1], moveDistance, null);
    }

    /// <summary>One walk of <paramref name="remainingMoves"/> units to the right; returns where it ends.</summary>
    public static Vector3 DoCalculateMove(Vector3 pos, int remainingMoves, List<PlayerWaypoint>? waypoints)
    {
        // A walk with nothing left to go ends where it stands.
        while (remainingMoves > 0)
        {
            var (kind, prop, allowed) = Sweep(pos, remainingMoves);
            var i = 1;
            var drop = 0f;
            for (; i < allowed; i++)
            {
                var down = Physics.Raycast(new Vector3(pos.X + i, pos.Y + bodyBottom, pos.Z), -Vector3.UnitY, out var hit, floorRayLength, floorMask) ? hit.Distance : 0;
                if (down >= 1)
                {
                    kind = PlayerWaypointType.FALL;
                    drop = down;
                    break;
                }
            }
            pos.X += i;
            waypoints?.Add(new PlayerWaypoint(PlayerWaypointType.WALK, pos));
            switch (kind)
            {
                case PlayerWaypointType.LADDER or PlayerWaypointType.CHUTE:
                    pos = prop;
                    break;
                case PlayerWaypointType.FALL:
                    pos.Y -= MathF.Floor(drop);
                    break;
                default:
                    return pos;
            }
            waypoints?.Add(new PlayerWaypoint(kind, pos));
            remainingMoves -= i;
        }
        return pos;
    }

    /// <summary>The first ladder or chute within reach, where it takes the walk, and how many units the walk may go.</summary>
    private static (PlayerWaypointType kind, Vector3 target, int allowed) Sweep(Vector3 pos, int remainingMoves)
    {
        var bottom = new Vector3(pos.X, pos.Y + bodyBottom, pos.Z);
        var top = new Vector3(pos.X, pos.Y + bodyTop, pos.Z);
        if (!Physics.CapsuleCast(bottom, top, bodyRadius, Vector3.UnitX, out var hit, Math.Max(0, remainingMoves), routePropMask))
            return (PlayerWaypointType.NONE, pos, remainingMoves);
        var allowed = (int)MathF.Floor(hit.Distance) + 1;
        var o = hit.Collider!.Object;
        if (o.Get<Ladder>() is { } ladder)
            return (PlayerWaypointType.LADDER, ladder.target, allowed);
        if (o.Get<Chute>() is { } chute)
            return (PlayerWaypointType.CHUTE, chute.target, allowed);
        return (PlayerWaypointType.NONE, pos, allowed);
    }
}
