/*
 * Checks that a level's spawner brings the kinds its goals ask for, and that each zombie is built
 * to its own kind. Each case starts a one-screen level from text with two goals of three and one
 * spawner of six, then matches the spawned zombies to ZombieKinds.All by object name and compares
 * their layer, armour, colour and hip height.
 */
using Deadbounce.Content.Zombies;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Tests.Play.Zombies;

[Collection("Runtime")]
public sealed class ZombieKindTests
{
    [Theory]
    [InlineData("Mixed", "Runner", "Armoured", new[] { "Walker", "Runner", "Armoured" })]
    [InlineData("Bloaters", "Bloater", "Walker", new[] { "Walker", "Bloater" })]
    [InlineData("Stalkers", "Stalker", "Walker", new[] { "Walker", "Stalker" })]
    [InlineData("Horde", "Bloater", "Stalker", new[] { "Walker", "Runner", "Armoured", "Bloater", "Stalker" })]
    public void A_spawner_of_a_collection_brings_the_kinds_its_goals_need_each_as_its_own_figure(string collection, string goal, string other, string[] allowed)
    {
        using var f = new PlayFixture(seed: 4);
        var manager = f.Start(PlayFixture.OneScreen($"goal: {goal} 3\ngoal: {other} 3", $"flags: override-single-screen\nspawner z: collection={collection} weights=Default spawn-count=6"));
        var zombies = manager.orderedZombies.ToList();
        Assert.NotEmpty(zombies);
        var kinds = zombies.Select(z => z.Object.Name).ToHashSet();
        // The set may be smaller than the allowed one: only the first goal's kind is required to
        // appear, in the assertion after this.
        Assert.Subset(allowed.ToHashSet(), kinds);
        Assert.True(kinds.Contains(goal), $"only {string.Join(", ", kinds)} came for {goal.ToLowerInvariant()} goals");
        foreach (var zombie in zombies)
        {
            var kind = ZombieKinds.All.Single(k => k.name == zombie.Object.Name);
            Assert.Equal(kind.armoured ? Zombie.ARMOR_LAYER : Zombie.DEFAULT_LAYER, zombie.Object.Layer);
            Assert.Equal(kind.armoured ? 2 : 0, zombie.armorPieces.Length);
            Assert.Equal(kind.color, zombie.zombieColor);
            // The last argument is a number of decimals, so hip heights are compared rounded to
            // one place.
            Assert.Equal(kind.hipHeight, zombie.joints.Single(j => j!.jointName == "Torso")!.Transform.LocalPosition.Y, 1);
        }
    }
}
