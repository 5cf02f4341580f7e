/*
 * Checks the random choices made while filling a level: which zombie kind a spawner draws, what
 * share of the goals it serves, and where puppies and other items go along a route. Kind draws are
 * repeated thousands of times and compared with ranges, because only the proportions are fixed.
 * Placement tests build straight route legs, from which LevelGoalPuppySettings cuts stretches and
 * fills item slots. Assets and the random seed are set before each test, as all tests share them.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class SpawnChoiceTests
{
    public SpawnChoiceTests()
    {
        Runtime.ResetAll();
        Assets.Clear();
        Rng.Seed(11);
        foreach (var kind in new[] { "Walker", "Runner", "Brute" })
        {
            Assets.RegisterTemplate("Zombies/" + kind, _ => { });
            // Each goal asset points at the template of the same name, which links a ZombieGoal to
            // a kind in a collection.
            Assets.Register("Goals/" + kind, () => new ZombieGoalSettings { zombie = Assets.Load<Template>("Zombies/" + kind) });
        }
    }

    private static ZombieCollection Collection(params string[] kinds) =>
        new() { zombies = [.. kinds.Select(k => Assets.Load<Template>("Zombies/" + k)!)] };

    private static int[] Draw(ZombieCollectionSpawner spawner, SpawnWeights w, int n)
    {
        // One counter per kind, indexed by the kind's position in the collection. PrepareSpawns
        // must come before the first ChooseKind.
        var counts = new int[3];
        spawner.PrepareSpawns();
        for (var i = 0; i < n; i++)
            counts[spawner.ChooseKind(w, 1, 0, 0)]++;
        return counts;
    }

    [Fact]
    public void The_needed_share_goes_to_kinds_whose_goals_still_need_points()
    {
        var walker = new ZombieGoal("Walker", 4) { count = 4 };
        var runner = new ZombieGoal("Runner", 4);
        var spawner = Collection("Walker", "Runner", "Brute").GetSpawner([walker, runner]);
        var w = new SpawnWeights { needed = new Weight { curve = Curve.Constant(0, 1, 0.9f) } };
        var counts = Draw(spawner, w, 3000);
        // The walker goal is full, so the 0.9 share goes to the runner alone: about 2700 of 3000.
        // The other 300 spread over three kinds, giving the runner about 2800 and the walker about
        // 100.
        Assert.InRange(counts[1], 2600, 2900);
        Assert.InRange(counts[0], 50, 200);
    }

    [Fact]
    public void A_complete_goal_keeps_its_total_share_in_proportion_to_its_need()
    {
        var walker = new ZombieGoal("Walker", 6) { count = 6 };
        var runner = new ZombieGoal("Runner", 2) { count = 2 };
        var spawner = Collection("Walker", "Runner", "Brute").GetSpawner([walker, runner]);
        var w = new SpawnWeights { total = new Weight { curve = Curve.Constant(0, 1, 1) } };
        var counts = Draw(spawner, w, 4000);
        // Needs of 6 and 2 give a ratio near 3, even though both goals are already complete.
        Assert.InRange(counts[0] / (float)counts[1], 2.6f, 3.4f);
        // The brute has no goal, and a total weight of 1 leaves no share for kinds without one.
        Assert.Equal(0, counts[2]);
    }

    [Fact]
    public void The_ratio_of_a_spawner_counts_the_goals_its_collection_serves()
    {
        var spawner = new ZombieSpawnSettings(new LevelSpawns(new LevelBaseSettings { areas = 1 })) { collection = Collection("Walker") };
        // The collection serves the walker goal but not the runner goal, so one of two gives 0.5.
        Assert.Equal(0.5f, spawner.ZombieRatios([new ZombieGoal("Walker", 1), new ZombieGoal("Runner", 1)]));
        // An empty goal list must give 0 rather than the result of dividing by zero.
        Assert.Equal(0, spawner.ZombieRatios([]));
    }

    private static SelectedPlayerPathPoint Leg(float from, float to) => new()
    {
        movePoints = [new(new Vector3(from, 0, 0), PlayerPointType.WALK), new(new Vector3(to, 0, 0), PlayerPointType.STOP)],
    };

    [Fact]
    public void Puppies_go_on_walking_legs_of_eight_units_or_more()
    {
        // Four units are cut from each end. A leg of 8 shrinks to the single point 4, 7.9 is too
        // short, and 10 to 30 leaves 14 to 26.
        var stretches = LevelGoalPuppySettings.CollectStretches([Leg(0, 8), Leg(0, 7.9f), Leg(10, 30)]);
        Assert.Equal(2, stretches.Count);
        Assert.Equal(stretches[0].start, stretches[0].end);
        Assert.Equal((14f, 26f), (stretches[1].start.X, stretches[1].end.X));
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 2, 2)]
    public void Items_take_stretches_until_they_are_placed(int stretches, int items, int placed)
    {
        // Each leg is 12 long and so yields one stretch; the number placed is the smaller of
        // stretches and items.
        var route = Enumerable.Range(0, stretches).Select(i => Leg(i * 20, i * 20 + 12)).ToArray();
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            var slots = LevelGoalPuppySettings.PlaceItems(route, items);
            Assert.Equal(placed, slots.Count(s => s is not null));
            // Filled slots come first, so leftover items show up as nulls at the end of the
            // result.
            Assert.All(slots.Take(placed), s => Assert.NotNull(s));
        }
    }
}
