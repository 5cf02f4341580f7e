using Deadbounce.Content.Zombies;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Tests.Play.Zombies;

[Collection("Runtime")]
public sealed class ZombieKindTests
{
    [Fact]
    public void A_spawner_of_the_mixed_collection_brings_the_kinds_its_goals_need_each_as_its_own_figure()
    {
        using var f = new PlayFixture(seed: 4);
        var manager = f.Start(PlayFixture.OneScreen("goal: Runner 3\ngoal: Armoured 3", "flags: override-single-screen\nspawner z: collection=Mixed weights=Default spawn-count=6"));
        var zombies = manager.orderedZombies.ToList();
        Assert.NotEmpty(zombies);
        var kinds = zombies.Select(z => z.Object.Name).ToHashSet();
        Assert.Subset(new HashSet<string> { "Walker", "Runner", "Armoured" }, kinds);
        Assert.True(kinds.Overlaps(["Runner", "Armoured"]), $"only {string.Join(", ", kinds)} came for runner and armoured goals");
        foreach (var zombie in zombies)
        {
            var kind = ZombieKinds.All.Single(k => k.name == zombie.Object.Name);
            Assert.Equal(kind.armoured ? Zombie.ARMOR_LAYER : Zombie.DEFAULT_LAYER, zombie.Object.Layer);
            Assert.Equal(kind.armoured ? 2 : 0, zombie.armorPieces.Length);
            Assert.Equal(kind.color, zombie.zombieColor);
            Assert.Equal(kind.hipHeight, zombie.joints.Single(j => j!.jointName == "Torso")!.Transform.LocalPosition.Y, 1);
        }
    }
}
