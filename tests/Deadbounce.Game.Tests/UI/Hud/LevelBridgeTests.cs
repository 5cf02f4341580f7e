/*
 * Runs the HUD through the ILevelHud interface with the game's own ZombieGoal and Zombie, which
 * shows that the two sides fit together. A kill flies, lands on the goal and reports back, then
 * the icon is checked after a refresh and after a rewind.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.UI.Hud;

[Collection(RuntimeCollection.Name)]
public sealed class LevelBridgeTests
{
    [Fact]
    public void The_level_loop_drives_the_hud_with_its_own_goals_and_zombies()
    {
        using var stage = new HudStage();
        ILevelHud hud = stage.hud;
        var goal = new ZombieGoal("Walker", 2);
        var landings = 0;
        hud.InitializeGoals([goal], () => landings++);
        hud.points.Initialize([goal], []);
        var zombie = Runtime.Build(() => new SceneObject("Walker").Add(new Zombie()));

        goal.StartTurn();
        hud.points.KillZombie(zombie, 0, Vector3.Zero);
        Assert.Equal(1, hud.points.activePoints);
        UiStage.Run(1.5f);
        Assert.Equal(1, goal.count);
        Assert.Equal(1, landings);

        // The count is set directly here, so the HUD needs the explicit refresh before it shows
        // the tick.
        goal.count = 2;
        hud.RefreshGoals();
        var icon = stage.hud.goals!.goalImages[0];
        Assert.Equal(1, icon.checkMark!.color.A);
        // The expected 1/2 is the count of 2 less the one point that landed since StartTurn, and
        // the icon must show it with no refresh from the test.
        goal.Rewind();
        Assert.Equal("1/2", icon.goalText!.text);
        Assert.Equal(0, icon.checkMark.color.A);
    }
}
