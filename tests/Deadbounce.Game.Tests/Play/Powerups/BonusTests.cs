/*
 * Checks the bonus offers, the roulette that draws one of them, and the weapons with their
 * chooser. An offer is made in two steps: GetData reads the level's present state and returns what
 * is on offer, and Select then gives it, as points through the HUD or as shots on the manager. The
 * offer and roulette tests mostly run on a small level from PlayFixture, while the weapon tests
 * need no level and pass turns by hand. The roulette also stops and restarts the shared time
 * scale, so its test follows that through to the end.
 */
using System.Numerics;
using Deadbounce.Content.Zombies;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Powerups;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Powerups;

namespace Deadbounce.Game.Tests.Play.Powerups;

/// <summary>The bonus offers and the roulette that gives one, and the weapons with their chooser, set up by hand as nothing in the game does.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BonusTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own fixture and
    /// a runtime that has just been reset.
    /// </summary>
    private readonly PlayFixture _fixture = new();

    /// <summary>
    /// The fixture's teardown also asserts that the runtime counted no exceptions, so a test can
    /// fail here after its own checks have passed.
    /// </summary>
    public void Dispose() => _fixture.Dispose();

    /// <summary>A level with two zombie goals, walkers and runners, whose counts the test sets.</summary>
    private LevelManager Start(int walkersLeft, int runnersLeft)
    {
        // Registered before the level starts, as its source names both goals. Both use the walker
        // template, so the display name tells them apart; offers build on it, "Runner" giving
        // "Runner points".
        Assets.Register("Goals/Runner", () => new ZombieGoalSettings { zombie = Assets.Load<Template>(ZombieKinds.Walker.path), displayName = "Runner" });
        Assets.Register("Goals/Walker", () => new ZombieGoalSettings { zombie = Assets.Load<Template>(ZombieKinds.Walker.path), displayName = "Walker" });
        var manager = _fixture.Start(PlayFixture.OneScreen(goals: "goal: Walker 6\ngoal: Runner 6"));
        // A goal counts up to its 6, so what is left is set backwards: 2 walkers left means a
        // count of 4.
        manager.zombieGoals[0].count = 6 - walkersLeft;
        manager.zombieGoals[1].count = 6 - runnersLeft;
        return manager;
    }

    /// <summary>
    /// NEEDED adds the value to what is still needed and the sign of the sum is dropped: 5 - 2
    /// gives 3, while 3 - 5 = -2 gives 2. AMOUNT offers the value itself, 4 even when 9 are needed;
    /// with nothing needed, the offer falls back to the bonusCount of 7.
    /// </summary>
    [Theory]
    [InlineData(BonusPointCountType.NEEDED, -2, 5, 3)]
    [InlineData(BonusPointCountType.NEEDED, -2, 1, 1)]
    [InlineData(BonusPointCountType.NEEDED, 2, 3, 5)]
    [InlineData(BonusPointCountType.NEEDED, -5, 3, 2)]
    [InlineData(BonusPointCountType.AMOUNT, 4, 9, 4)]
    [InlineData(BonusPointCountType.AMOUNT, 4, 0, 7)]
    public void An_offer_of_points_counts_from_what_the_goal_still_needs(BonusPointCountType type, int value, int needed, int offered) =>
        Assert.Equal(offered, new BonusPoints { countType = type, countValue = value, bonusCount = 7 }.GetCount(needed));

    /// <summary>
    /// A tie goes to the first goal, as with 4 and 4. LEASTNEEDED does not pass over a finished
    /// goal: with 0 and 3 left it picks the walkers, and the count falls back to the bonusCount of
    /// 9. ALL with 2 and 5 left offers 5.
    /// </summary>
    [Theory]
    [InlineData(BonusPointSelectionType.MOSTNEEDED, 2, 5, 1, "Runner points", 5)]
    [InlineData(BonusPointSelectionType.MOSTNEEDED, 4, 4, 0, "Walker points", 4)]
    [InlineData(BonusPointSelectionType.LEASTNEEDED, 0, 3, 0, "Walker points", 9)]
    [InlineData(BonusPointSelectionType.LEASTNEEDED, 4, 2, 1, "Runner points", 2)]
    [InlineData(BonusPointSelectionType.ALL, 2, 5, 0, "Points for all zombies", 5)]
    public void An_offer_of_points_picks_its_goal(BonusPointSelectionType type, int walkersLeft, int runnersLeft, int index, string name, int count)
    {
        var manager = Start(walkersLeft, runnersLeft);
        var offer = new BonusPoints { selectionType = type, countType = BonusPointCountType.NEEDED, bonusCount = 9 }.GetData(manager);
        Assert.Equal((name, count, index), (offer.itemName, offer.count, offer.index));
    }

    [Fact]
    public void A_level_without_zombie_goals_gets_an_offer_of_points_that_gives_nothing()
    {
        // Capturing starts before the level does, so the single warning expected at the end covers
        // the start, GetData and Select together.
        using var log = new LogCapture();
        var manager = _fixture.Start(PlayFixture.OneScreen(goals: ""));
        Assert.Empty(manager.zombieGoals);
        var offer = new BonusPoints { selectionType = BonusPointSelectionType.MOSTNEEDED }.GetData(manager);
        offer.Select(manager, Vector3.Zero);
        Assert.Null(offer.item);
        Assert.Empty(_fixture.Hud.addedPoints);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Choosing_an_offer_sends_its_points_to_its_goals_or_adds_its_shots()
    {
        var manager = Start(3, 5);
        // A fixed amount makes the expected points the same for both goals, although 3 and 5 are
        // left.
        var all = new BonusPoints { selectionType = BonusPointSelectionType.ALL, countType = BonusPointCountType.AMOUNT, countValue = 2 };
        all.GetData(manager).Select(manager, new Vector3(1, 2, 0));
        Assert.Equal([(manager.zombieGoals[0], 2), (manager.zombieGoals[1], 2)], _fixture.Hud.addedPoints.Select(p => ((Game.Play.Goals.ZombieGoal)p.goal, p.points)));
        Assert.All(_fixture.Hud.addedPoints, p => Assert.Equal(new Vector3(1, 2, 0), p.from));

        var shots = manager.shotsRemaining;
        new BonusShots { shotCount = 2 }.GetData(manager).Select(manager, Vector3.Zero);
        Assert.Equal(shots + 2, manager.shotsRemaining);
    }

    [Fact]
    public void Once_the_shots_are_spent_a_slot_offers_its_replacement()
    {
        var manager = Start(3, 3);
        var slot = new BonusItemCollection { item = new BonusShots { shotCount = 1 }, finalItemReplacement = new BonusShots { shotCount = 3 } };
        Assert.Equal(1, slot.GetData(manager).count);
        // The slot looks at the remaining shots on each GetData call, so the same slot changes its
        // offer from 1 to 3 without being rebuilt.
        manager.shotsRemaining = 0;
        Assert.Equal(3, slot.GetData(manager).count);
    }

    [Fact]
    public void The_roulette_stops_play_rolls_on_a_touch_and_gives_the_offer_its_weight_chooses()
    {
        var manager = Start(3, 3);
        InputManager.Initialize(2);
        var camera = new SceneObject("touch camera");
        camera.Transform.Position = new Vector3(0, 0, -20);
        var view = camera.Add(new Camera { orthographicSize = 20 });
        camera.Add(new InputCamera { catchAllInputs = true, collisionLayers = 1 << PhysicsLayers.ShotSurfaces });
        // The marker position is an offset from the item, one unit up; the check after the roll
        // adds it to the chosen item's position.
        var item = Template.Build("offer", o =>
        {
            var text = new SceneObject("name", o.Transform).Add(new Text());
            var count = new SceneObject("count", o.Transform).Add(new Text());
            o.Add(new UIBonusItem { text = text, count = count, markerPosition = new Vector3(0, 1, 0) });
        });
        var marker = new SceneObject("marker").Transform;
        var roulette = new SceneObject("roulette").Add(new UIBonusRoulette { itemPrefab = item, marker = marker });
        roulette.Initialize(manager);
        Assert.False(roulette.shown);
        // The weights add up to 4: draws below 1 fall to the first offer, and draws from 1 up to 4
        // to the third. The differing shot counts let the test tell later which offer was given.
        roulette.Fill(new BonusSettings
        {
            items =
            [
                new BonusItemCollection { item = new BonusShots { shotCount = 5 }, weight = 1 },
                new BonusItemCollection { item = new BonusShots { shotCount = 9 }, weight = 0 },
                new BonusItemCollection { item = new BonusShots { shotCount = 2 }, weight = 3 },
            ],
        });
        Assert.Equal(["x5", "x9", "x2"], roulette.items.Select(i => i.count!.text));
        // The draw walks the weights in order; an offer of weight 0 is never chosen.
        Assert.Equal([0, 0, 2, 2], new[] { 0f, 0.99f, 1, 3.99f }.Select(roulette.Choose));

        roulette.Show();
        Assert.Equal(0, Time.TimeScale);
        var shots = manager.shotsRemaining;
        // Half a second of frames without a touch must neither start the roll nor give anything.
        for (var i = 0; i < 30; i++)
        {
            roulette.UpdateInput();
            _fixture.Step();
        }
        Assert.Equal(shots, manager.shotsRemaining);
        // The finger goes down at the screen point of the world origin, and a frame is stepped
        // before UpdateInput so that the touch has been taken in when the roulette looks for it.
        Touches.FingerDown(0, view.WorldToScreenPoint(Vector3.Zero).XY());
        _fixture.Step();
        roulette.UpdateInput();
        Touches.FingerUp(0, view.WorldToScreenPoint(Vector3.Zero).XY());
        // Fifteen hops, slower and slower, take 2.625 seconds; each wait ends on the frame after it is over.
        _fixture.Run(3);
        var given = manager.shotsRemaining - shots;
        // The roll makes its own draw, so either offer with a weight may come; a gain of 9 or of 0
        // fails.
        Assert.Contains(given, new[] { 5, 2 });
        var chosen = roulette.items.Single(i => i.data!.count == given);
        Assert.Equal(chosen.Transform.Position + new Vector3(0, 1, 0), marker.Position);
        Assert.True(roulette.shown);
        // The result stays up for a while after the marker stops; only then does the roulette hide
        // and play resume.
        _fixture.Run(2.5f);
        Assert.False(roulette.shown);
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void A_weapon_with_endless_shots_cools_down_for_its_turns()
    {
        // Here -1 shots never run out, so only the cooldown limits the weapon. The turn of the
        // shot counts as well: a cooldown of 1 keeps it unavailable after the first PassTurn and
        // frees it on the second.
        var weapon = new Weapon(new WeaponSettings { weaponName = "Flamer", shots = -1, cooldown = 1, bulletPrefab = Template.Build("round", _ => { }) });
        for (var shot = 0; shot < 3; shot++)
        {
            Assert.True(weapon.available);
            Assert.NotNull(weapon.Fire());
            Assert.Null(weapon.Fire());
            weapon.PassTurn();
            Assert.False(weapon.available);
            weapon.PassTurn();
        }
        Assert.True(weapon.available);

        // With its only shot gone, the weapon stays unavailable however the turn passes.
        var once = new Weapon(new WeaponSettings { shots = 1 });
        once.Fire();
        once.PassTurn();
        Assert.False(once.available);
    }

    [Fact]
    public void The_weapon_chooser_selects_an_available_weapon_and_fires_it()
    {
        var chooser = new SceneObject("weapons").Add(new UIWeaponSelect());
        var round = Template.Build("round", _ => { });
        // Builds one button under the chooser with its labels and backgrounds, then ties it to a
        // new weapon through Create, which also fills in the first display.
        UIWeaponButton Button(string name, int shots)
        {
            var o = new SceneObject(name, chooser.Transform);
            var text = new SceneObject("name", o.Transform).Add(new Text());
            var ammo = new SceneObject("ammo", o.Transform).Add(new Text());
            var cooldown = new SceneObject("cooldown", o.Transform).Add(new Text());
            var button = o.Add(new UIWeaponButton
            {
                weaponName = text,
                ammo = ammo,
                cooldown = cooldown,
                enabledBg = new SceneObject("on", o.Transform),
                disabledBg = new SceneObject("off", o.Transform),
                selectedBg = new SceneObject("chosen", o.Transform),
            });
            button.Create(chooser, new Weapon(new WeaponSettings { weaponName = name, shots = shots, cooldown = 2, bulletPrefab = round }));
            return button;
        }
        var rocket = Button("Rocket", 2);
        var spent = Button("Dud", 0);
        Assert.Equal(("rocket", "2", false), (rocket.weaponName!.text, rocket.ammo!.text, rocket.cooldown!.Object.ActiveSelf));
        Assert.True(rocket.enabledBg!.ActiveSelf && !rocket.disabledBg!.ActiveSelf);
        Assert.True(spent.disabledBg!.ActiveSelf && !spent.ammo!.Object.ActiveSelf);

        // A click on a weapon without shots selects nothing, and firing with nothing selected
        // returns null.
        spent.OnClick();
        Assert.Null(chooser.selectedButton);
        Assert.Null(chooser.FireCurrentWeapon());
        rocket.OnClick();
        Assert.Same(rocket, chooser.selectedButton);
        Assert.True(rocket.selectedBg!.ActiveSelf);
        // Firing hands back the weapon's own bullet template, not a new object built from it.
        Assert.Same(round, chooser.FireCurrentWeapon());
        rocket.Refresh();
        // One of two shots is left, and a cooldown of 2 shows as 3 because the turn of the shot is
        // included.
        Assert.Equal(("1", "3"), (rocket.ammo.text, rocket.cooldown.text));
        Assert.True(rocket.disabledBg.ActiveSelf);
        // The rocket is still selected and has a shot left, but its cooldown holds it back.
        Assert.Null(chooser.FireCurrentWeapon());
        rocket.PassTurn();
        // PassTurn brings the label up to date by itself, with no Refresh in between.
        Assert.Equal("2", rocket.cooldown.text);
    }
}
