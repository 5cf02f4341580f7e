/*
 * Checks how a walk to the right is sampled over floors, ledges and ladders, and when a zombie
 * spawner counts as open. Floor and Ladder put real colliders into the scene, and the sampler and
 * spawner react to those. Each test therefore builds its geometry first and needs a fresh runtime
 * scope, so that no colliders remain from another test.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.RouteProps;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Level.Editing;

[Collection(RuntimeCollection.Name)]
public sealed class WalkSamplerTests : IDisposable
{
    private static readonly Vector3 Start = new(-10, 0, 0);

    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>A block of level from x0 to x1 whose top is at <paramref name="top"/>.</summary>
    private static void Floor(float x0, float x1, float top)
    {
        var o = new SceneObject("floor") { Layer = PhysicsLayers.Level };
        // The box is one unit high, so its centre sits half a unit below the wanted top.
        o.Transform.Position = new Vector3((x0 + x1) / 2, top - 0.5f, 0);
        o.Add(new BoxCollider { size = new Vector3(x1 - x0, 1, 10) });
    }

    private static void Ladder(float x, int height)
    {
        var o = new SceneObject("ladder") { Layer = PhysicsLayers.LaddersAndChutes };
        o.Transform.Position = new Vector3(x, 0, 0);
        o.Add(new Ladder { height = height });
        // The collider covers just the first unit above the foot; how far the ladder climbs comes
        // from its height value.
        o.Add(new BoxCollider { center = new Vector3(0, 0.5f, 0.5f), size = new Vector3(1, 1, 5) });
    }

    /// <summary>
    /// Each case carries a name instead of scene objects, and the test builds the matching geometry
    /// inside its own runtime scope. A waypoint holds the position reached by that kind of
    /// movement, so a climb is a walk to the foot, a LADDER point at the top and a walk onwards.
    /// </summary>
    public static TheoryData<string, Vector3, PlayerWaypoint[]> Walks() => new()
    {
        { "flat", new Vector3(-4, 0, 0), [new(PlayerWaypointType.WALK, new Vector3(-4, 0, 0))] },
        {
            "drop", new Vector3(-4, -3, 0),
            [new(PlayerWaypointType.WALK, new Vector3(-7, 0, 0)), new(PlayerWaypointType.FALL, new Vector3(-7, -3, 0)), new(PlayerWaypointType.WALK, new Vector3(-4, -3, 0))]
        },
        {
            "ladder", new Vector3(-4, 4, 0),
            [new(PlayerWaypointType.WALK, new Vector3(-6, 0, 0)), new(PlayerWaypointType.LADDER, new Vector3(-6, 4, 0)), new(PlayerWaypointType.WALK, new Vector3(-4, 4, 0))]
        },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_to_the_right_records_where_it_climbs_or_drops(string level, Vector3 end, PlayerWaypoint[] waypoints)
    {
        switch (level)
        {
            case "flat":
                Floor(-20, 20, 0);
                break;
            case "drop":
                // The ledge ends half a unit before the fourth step; the ground below lies three lower.
                Floor(-20, -7.5f, 0);
                // The upper floor ends at -7.5, so the walker drops at x = -7, the first whole
                // position beyond it, from height 0 to -3.
                Floor(-7.5f, 20, -3);
                break;
            default:
                Floor(-20, 20, 0);
                // The lower floor continues underneath, so without the ladder at -6 the walk would
                // have no way up to height 4.
                Floor(-6.5f, 20, 4);
                Ladder(-6, 4);
                break;
        }
        var recorded = new List<PlayerWaypoint>();

        // Six units right of -10 is -4, the end x in all three cases; only the height differs.
        Assert.Equal(end, PlayerPathSampler.DoCalculateMove(Start, 6, recorded));
        Assert.Equal(waypoints, recorded);
    }

    [Fact]
    public void Later_walks_start_where_the_previous_one_ended_and_record_no_waypoints()
    {
        Floor(-20, 20, 0);
        var points = new Vector3[3];
        var waypoints = new List<PlayerWaypoint>();

        // With false the first point is the start itself and two walks of 5 follow it, giving
        // offsets 0, 5 and 10.
        PlayerPathSampler.CalculateMove(Start, false, 5, points, waypoints);
        Assert.Equal([Start, Start + new Vector3(5, 0, 0), Start + new Vector3(10, 0, 0)], points);
        Assert.Empty(waypoints);

        // With true the first walk is already behind the first point, so the last one lies at 15.
        // That first walk is the one that leaves a waypoint, at offset 5.
        PlayerPathSampler.CalculateMove(Start, true, 5, points, waypoints);
        Assert.Equal(Start + new Vector3(15, 0, 0), points[2]);
        Assert.Equal([new PlayerWaypoint(PlayerWaypointType.WALK, Start + new Vector3(5, 0, 0))], waypoints);
    }

    [Fact]
    public void A_spawner_is_open_while_its_spot_is_clear_and_its_limit_not_reached()
    {
        var template = Template.Build("Walker", root => root.Add<Zombie>());
        var spawner = new SceneObject("spawner").Add(new ZombieSpawner { zombie = template, maxSpawns = 2 });
        spawner.Transform.Position = new Vector3(0.5f, 0, 0);
        spawner.Initialize(new Grid(4, 4), new Zombie?[4, 4]);
        // A four by four grid is centred on the origin, so column 2 spans x from 0 to 1, and y = 0
        // is the lower edge of row 2.
        Assert.Equal(new GridPoint(2, 2), spawner.point);

        Assert.True(spawner.CheckSpawn());
        var blocker = new SceneObject("crate");
        blocker.Transform.Position = new Vector3(0.5f, 0.9f, 0);
        // The sphere reaches from 0.7 to 1.1 in height, so it intrudes on the top of the spawner's
        // cell without touching its foot.
        blocker.Add(new SphereCollider { radius = 0.2f });
        Assert.False(spawner.CheckSpawn());
        // The crate has to be gone at once, because the next check runs in the same frame.
        blocker.DestroyNow();
        Assert.True(spawner.CheckSpawn());

        Assert.NotNull(spawner.SpawnZombie(null));
        Assert.NotNull(spawner.SpawnZombie(null));
        Assert.False(spawner.CheckSpawn());
        Assert.False(spawner.spawnOpen);
        Assert.Equal(2, spawner.spawnCount);
    }
}
