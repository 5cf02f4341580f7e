/*
 * Plays the powerups of a level through real touches and clicks and checks what they leave behind.
 * Tests of play call Start for a one-screen level with a camera, then build the HUD objects with
 * Controls and initialise them with the manager. Start must come before Screen, which uses that
 * camera to turn world points into touch positions. No blast is really set off: the constructor
 * swaps the static PlayServices.explode for a recorder that fills _blasts, and Dispose puts the
 * saved delegate back. Touches are followed by fixture steps, in which the game gets to act on
 * them.
 */
using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Powerups;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Powerups;

namespace Deadbounce.Game.Tests.Play.Powerups;

/// <summary>
/// The extras of level play, switched on by calling their set-up operations as nothing in the game does: the
/// explosion powerup armed from its HUD toggle and placed by touch, the zombie-picking powerups, and the boxes a
/// shot collects.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class PowerupTests : IDisposable
{
    private readonly PlayFixture _fixture = new();
    private readonly List<(Vector3 at, float radius, float force)> _blasts = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the delegate that was in
    /// place before the recorder replaced it.
    /// </summary>
    private readonly Action<Vector3, float, float, Collider?> _explode = PlayServices.explode;
    private Camera _camera = null!;

    /// <summary>
    /// Notes position, radius and force of each blast and drops the collider, which the tests don't
    /// look at.
    /// </summary>
    public PowerupTests() => PlayServices.explode = (p, r, f, _) => _blasts.Add((p, r, f));

    /// <summary>
    /// The delegate is static and would outlive this test, so it has to be restored or later tests
    /// would write into this one's list.
    /// </summary>
    public void Dispose()
    {
        PlayServices.explode = _explode;
        _fixture.Dispose();
    }

    /// <summary>The fixture's level with a camera that lets every touch through, as the game's does.</summary>
    private LevelManager Start(string extra = "")
    {
        // The extra text goes into the level's source, which is how a test adds lines such as
        // flags.
        var manager = _fixture.Start(PlayFixture.OneScreen(extra: extra));
        InputManager.Initialize(2);
        var cameraObject = new SceneObject("touch camera");
        // Touches are aimed at points with z = 0, so the camera stands 20 units in front of that
        // plane.
        cameraObject.Transform.Position = new Vector3(0, 0, -20);
        _camera = cameraObject.Add(new Camera { orthographicSize = 20 });
        // collisionLayers is a bit mask, so the layer number is shifted into its bit rather than
        // assigned as it is.
        cameraObject.Add(new InputCamera { catchAllInputs = true, collisionLayers = 1 << PhysicsLayers.ShotSurfaces });
        _fixture.Step();
        return manager;
    }

    /// <summary>
    /// Valid only after Start, since _camera is null until then.
    /// </summary>
    private Vector2 Screen(Vector3 world) => _camera.WorldToScreenPoint(world).XY();

    /// <summary>
    /// Builds the toggle and the instruction text as children of one HUD object and links them to
    /// the powerup. Nothing is armed yet: the caller still has to pass the manager to
    /// controls.Initialize.
    /// </summary>
    private (UIPowerupInGameManager controls, UIPowerupInGameButton button, Text instructions) Controls(SelectablePowerup powerup)
    {
        var hud = new SceneObject("powerups");
        var button = new SceneObject("explosion", hud.Transform).Add(new UIPowerupInGameButton());
        var text = new SceneObject("instructions", hud.Transform).Add(new Text());
        var controls = hud.Add(new UIPowerupInGameManager { explosionPowerup = powerup, explosionButton = button, instructions = text });
        return (controls, button, text);
    }

    /// <summary>
    /// The finger lands at (2, 3) and lifts at (6, -1). Only the second point may receive the
    /// blast, which shows that the marker follows the finger and that the touch-down alone decides
    /// nothing.
    /// </summary>
    [Fact]
    public void The_explosion_toggle_arms_the_powerup_and_a_touch_places_the_blast_where_it_lifts()
    {
        var manager = Start();
        var powerup = new SelectablePowerupExplosive { radius = 4, instructions = "Tap where it should blow" };
        var (controls, button, text) = Controls(powerup);
        controls.Initialize(manager);
        Assert.True(button.interactable);
        Assert.False(text.Object.ActiveSelf);
        // The indicator is nullable and is there once Initialize has run; until a touch places it,
        // it waits at the parked position.
        Assert.Equal(SelectablePowerupExplosive.parkedPosition, powerup.indicator!.Position);

        button.OnPointerClick(new PointerEvent());
        Assert.Same(powerup, manager.selectedPowerup);
        Assert.True(text.Object.ActiveSelf);
        Assert.Equal("Tap where it should blow", text.text);

        Touches.FingerDown(0, Screen(new Vector3(2, 3, 0)));
        _fixture.Step();
        Touches.FingerMove(0, Screen(new Vector3(6, -1, 0)));
        _fixture.Step();
        // The point goes from world to screen and back, so it is compared within 0.05 units
        // instead of exactly.
        Assert.True(Vector3.Distance(new Vector3(6, -1, 0), powerup.indicator.Position) < 0.05f, $"the marker stands at {powerup.indicator.Position}");
        // The finger is still down here, so nothing may have gone off yet.
        Assert.Empty(_blasts);
        Touches.FingerUp(0, Screen(new Vector3(6, -1, 0)));
        _fixture.Step();
        // A second frame gives the placed blast and the clean-up after it time to finish before
        // the checks.
        _fixture.Step();

        var blast = Assert.Single(_blasts);
        Assert.True(Vector3.Distance(new Vector3(6, -1, 0), blast.at) < 0.05f);
        // The radius is the one set on this powerup (4), while the force is a constant of its
        // class.
        Assert.Equal((4f, SelectablePowerupExplosive.blastForce), (blast.radius, blast.force));
        Assert.Null(manager.selectedPowerup);
        Assert.False(button.IsOn);
        Assert.False(text.Object.ActiveSelf);
        Assert.Equal(SelectablePowerupExplosive.parkedPosition, powerup.indicator.Position);
    }

    /// <summary>
    /// A blast needs both permissions. With either one off the count stays 0 and the powerup
    /// remains selected; with both on there is one blast and the selection is cleared.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_explosion_powerup_waits_while_aiming_is_off_and_places_nothing_while_firing_is_off(bool aim, bool fire, bool blasts)
    {
        var manager = Start();
        var powerup = new SelectablePowerupExplosive { radius = 3 };
        var (controls, button, _) = Controls(powerup);
        controls.Initialize(manager);
        button.OnPointerClick(new PointerEvent());
        // Set only after the click, so the powerup is already armed and just the placing is put to
        // the test.
        manager.character!.allowAiming = aim;
        manager.character.allowFiring = fire;

        Touches.FingerDown(0, Screen(new Vector3(4, 2, 0)));
        _fixture.Step();
        Touches.FingerUp(0, Screen(new Vector3(4, 2, 0)));
        _fixture.Step();
        _fixture.Step();

        Assert.Equal(blasts ? 1 : 0, _blasts.Count);
        Assert.Equal(!blasts, manager.selectedPowerup is not null);
    }

    /// <summary>
    /// The empty string adds no flags, so the toggle is usable. Either of the two flags makes it
    /// not interactable, and a click on it must then select nothing.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("flags: disable-explosion-powerup", false)]
    [InlineData("flags: tutorial-explosion-powerup", false)]
    public void The_explosion_toggle_may_be_used_unless_the_level_holds_it_back(string flags, bool usable)
    {
        var manager = Start(flags);
        var powerup = new SelectablePowerupExplosive();
        var (controls, button, _) = Controls(powerup);
        controls.Initialize(manager);
        Assert.Equal(usable, button.interactable);

        button.OnPointerClick(new PointerEvent());
        Assert.Equal(usable, manager.selectedPowerup is not null);
        // Switched off again, it puts the powerup away.
        if (usable)
        {
            button.OnPointerClick(new PointerEvent());
            Assert.Null(manager.selectedPowerup);
        }
    }

    /// <summary>
    /// Records what was offered instead of opening a window. It buys nothing, so the test makes the
    /// purchase itself.
    /// </summary>
    private sealed class Shop : IPowerupShop
    {
        public readonly List<CollectablePowerup> offered = new();

        public void ShowPurchaseWindow(CollectablePowerup item) => offered.Add(item);
    }

    /// <summary>
    /// The stock starts at 0, so the first click must go to the shop and leave the toggle off. One
    /// purchase brings the stock to 2, as the label shows.
    /// </summary>
    [Fact]
    public void The_menu_toggle_shows_the_stock_offers_to_buy_more_when_none_is_left_and_switches_on_when_bought()
    {
        var file = new UnsavedFile();
        var gold = new Currency(file, "gold", 100, "Gold");
        var bombs = new CollectablePowerup("Blows up anything", file, "bombs", 0, 2, gold, 10, "Bombs");
        var toggle = new SceneObject("bombs").Add(new UIPowerupMenuButton());
        var label = new SceneObject("count", toggle.Transform).Add(new Text());
        var shop = new Shop();
        toggle.Initialize(shop, bombs);
        Assert.Equal("0", label.text);

        toggle.OnPointerClick(new PointerEvent());
        Assert.Equal([bombs], shop.offered);
        Assert.False(toggle.IsOn);

        Assert.True(bombs.Purchase());
        // The recording shop reports no purchase, so the test tells the toggle itself, and that
        // switches it on.
        toggle.OnItemPurchased(bombs);
        Assert.True(toggle.IsOn);
        Assert.Equal("2", label.text);
        toggle.OnPointerClick(new PointerEvent());
        Assert.False(toggle.IsOn);
        // Still the one offer from the first click: switching off with stock in hand doesn't ask
        // the shop again.
        Assert.Single(shop.offered);
    }

    [Fact]
    public void A_zombie_picking_powerup_takes_the_zombie_under_the_finger_and_is_spent_on_it()
    {
        var manager = Start();
        // A second of play lets the spawner bring a zombie on; First would throw if there were
        // none.
        _fixture.Run(1);
        var zombie = Runtime.Scenes.Active.Roots.Select(r => r.Get<Game.Play.Zombies.Zombie>()).First(z => z is { Exists: true })!;
        var powerup = new SelectablePowerupDouble();
        var (controls, _, _) = Controls(powerup);
        controls.Initialize(manager);
        // Selected directly here, without a click on a toggle.
        powerup.Initialize(manager, controls, null);
        powerup.Select();
        // The walker's chest, 3 units above its feet.
        var over = zombie.Transform.Position + new Vector3(0, 3, 0);

        // Only X and Y follow the zombie; z is set to 0, the plane the other touches use.
        Touches.FingerDown(0, Screen(new Vector3(over.X, over.Y, 0)));
        _fixture.Step();
        // The zombie is picked while the finger is down; lifting it spends the powerup, which
        // clears both the pick and the selection.
        Assert.Same(zombie, powerup.selectedZombie);
        Touches.FingerUp(0, Screen(new Vector3(over.X, over.Y, 0)));
        _fixture.Step();
        _fixture.Step();
        Assert.Null(powerup.selectedZombie);
        Assert.Null(manager.selectedPowerup);
    }

    [Fact]
    public void A_box_hit_by_a_bullet_is_gone_and_its_template_is_not_offered_again()
    {
        Start();
        var nuke = Template.Build("nuke", b => b.Add(new PowerupBoxNuke()));
        var twice = Template.Build("double", b => b.Add(new PowerupBoxDouble()));
        var boxes = new PowerupBoxSettings([nuke, twice], 2);
        Assert.Equal("nuke, double, powerup_turns", boxes.selectedPowerupNames);
        boxes.SpawnBox(0, new Vector3(3, 1, 0));
        // Slot 0 is already filled, so this call must change nothing: the box is later found at x
        // = 3, not 9.
        boxes.SpawnBox(0, new Vector3(9, 9, 0));
        boxes.SpawnBox(1, new Vector3(5, 1, 0));
        Assert.True(boxes[0] && boxes[1]);
        // The box stands half a unit above the point given, so y = 1 becomes 1.5.
        Assert.Equal(new Vector3(3, 1.5f, 0), boxes.spawnedBoxes[0]!.Transform.Position);
        Assert.Equal(0, boxes.neededCount);

        boxes.spawnedBoxes[0]!.Hit(default);
        _fixture.Step();
        // The hit box's template leaves the list and the later ones move up, so "double" is now at
        // index 0.
        Assert.Equal(["double"], boxes.boxPrefabs.Select(b => b!.Name));
        Assert.Single(boxes.spawnedBoxes);
        Assert.Equal(1, boxes.totalCount);
        Assert.Equal("double, powerup_turns", boxes.selectedPowerupNames);
        // Even with no templates, powerup_turns is still listed.
        Assert.Equal("powerup_turns", new PowerupBoxSettings([], 1).selectedPowerupNames);
    }

    /// <summary>
    /// At 30 units a second without acceleration the shot can cover 15 units in the half second
    /// played, well past the pickup at x = 6. Both are at y = -15, so it flies straight through.
    /// </summary>
    [Fact]
    public void A_pickup_vanishes_when_a_shot_crosses_it()
    {
        Start();
        var ammo = new SceneObject("ammo") { Layer = PhysicsLayers.BlastTargets };
        ammo.Transform.Position = new Vector3(6, -15, 0);
        ammo.Add(new BoxCollider { size = new Vector3(1, 3, 1), isTrigger = true });
        var pickup = ammo.Add(new Ammo());
        // Two separate masks: collisionMask says what the shot bounces off, activateLayers holds
        // the bit of the pickup's layer.
        var bullet = Template.Build("round", b => b.Add(new Bullet
        {
            bulletMoveSettings = new BulletMoveSettingsForce { velocity = 30, acceleration = Vector3.Zero, collisionMask = PhysicsLayers.ShotBounceMask },
            activateLayers = 1 << PhysicsLayers.BlastTargets,
        })).Clone().Get<Bullet>()!;
        // The bounds contain the start and the pickup. No path drawer is passed, since nothing was
        // previewed.
        bullet.Fire(new Vector3(0, -15, 0), Vector3.UnitX, new Bounds(Vector3.Zero, new Vector3(100, 100, 10)), null);
        _fixture.Run(0.5f);
        Assert.False(pickup.Exists);
    }
}
