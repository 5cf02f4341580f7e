using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Constructs;

/// <summary>Each construct in a small level of its own, shot by touch in the real game scene, then rewound and shot again.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ConstructPlayTests
{
    private const string Floor = "##################################################################";

    /// <summary>Ten rows of ground, so that the play stands clear of the bars along the bottom of the screen.</summary>
    private static readonly string Ground = string.Join("\n", Enumerable.Repeat(Floor, 10));

    [Fact]
    public void A_shoved_crate_crushes_the_zombie_for_its_bonus_and_a_rewind_sets_both_back_for_the_same_shot()
    {
        using var scene = new ConstructScene($"""
            ..@.........c...zz................................................
            {Ground}
            """, "object c: Crate prop");
        var crate = scene.ConstructObject("Crate");
        var start = crate.Transform.Position;
        var goal = (ZombieGoal)scene.Manager.goals[0];
        Assert.True(1 == scene.LiveZombies, string.Join("\n", scene.Log.Select(l => l.message)) + " zombies " + Deadbounce.Engine.Scenes.Runtime.Scenes.Active.Roots.Count(r => r.Get<Deadbounce.Game.Play.Zombies.Zombie>() is not null) + " goals " + scene.Manager.goals.Length + " spawned " + string.Join(",", scene.Manager.spawnManager.zombieSpawns.Select(z => z.spawnCount)));

        for (var attempt = 0; attempt < 2; attempt++)
        {
            scene.ShootAt(start + new Vector3(-0.75f, 0, 0));
            Assert.True(scene.RunUntil(() => scene.LiveZombies == 0, 3), $"the crate never reached the zombie (attempt {attempt})");
            scene.Settle();
            // The kill counts once, and the crate's crush adds its bonus on top when the points land.
            Assert.True(scene.RunUntil(() => goal.count >= 2, 4), $"the goal shows {goal.count}");
            scene.Rewind();
            Assert.Equal(1, scene.LiveZombies);
            Assert.True(Vector3.Distance(start, crate.Transform.Position) < 0.3f, $"the crate came back to {crate.Transform.Position}, not {start}");
            Assert.Equal(0, goal.count);
        }
    }
}
