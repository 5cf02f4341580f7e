/*
 * Drives whole shots through the headless game scene, from content registration to the end of a
 * turn. Play resets the runtime, swaps in the character under test and starts the level, and its
 * LevelManager is what the test reads from then on. The test feeds touches in screen coordinates,
 * steps the host frame by frame and polls the manager's turn flag and the shared bullet flag.
 * Those flags and the touch input are static or scene-wide, so Play must come first and Dispose
 * resets the runtime after each case.
 */
using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Characters;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Support;
using PlayCharacter = Deadbounce.Game.Play.Characters.Character;

namespace Deadbounce.Game.Tests.Play.Characters;

/// <summary>
/// Each character in the real game scene, standing in for the gunner in the first suburb level: aimed and fired
/// by touch, its shot ends and its turn settles without timing out.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class CharacterSceneTests : IDisposable
{
    private const string Level = "suburb_01_bank_shot";

    /// <summary>
    /// Created with the test instance, before Play starts the scene, so the check for the timeout
    /// warning covers the intro as well as the shot.
    /// </summary>
    private readonly LogCapture _log = new();
    private HeadlessHost _host = null!;

    public void Dispose()
    {
        _log.Dispose();
        // The count is read before the reset and asserted last, so a failing count still leaves
        // the runtime reset and the time scale at 1 for the next test.
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        Time.TimeScale = 1;
        Assert.Equal(0, exceptions);
    }

    private LevelManager Play(string character)
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        BakedSprites.Ensure();
        _host = new HeadlessHost(seed: 5);
        GameContent.Register();
        // The level names the gunner; the character under test answers to that name.
        if (character != Gunner.Path)
            Assets.Register(Gunner.Path, () => Assets.Load<Template>(character)!);
        // The level name and the swapped template must both be in place before the scene starts,
        // because the level is built from them.
        GameScene.levelName = Level;
        Runtime.Start(GameScene.Name);
        _host.Step();
        return Runtime.Scenes.Find(LevelInit.managerName)!.Get<LevelManager>()!;
    }

    /// <summary>
    /// Needs the scene's main camera, so it can be called only after Play.
    /// </summary>
    private static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).XY();

    /// <summary>
    /// Six characters with two aims each make twelve cases; x and y are offsets from the muzzle in
    /// world units.
    /// </summary>
    public static TheoryData<string, string, float, float> Shots()
    {
        var data = new TheoryData<string, string, float, float>();
        foreach (var (path, name) in new[] { (Gunner.Path, "Rico"), (Blaster.Path, "Duke"), (Splitter.Path, "Dot"), (Thrower.Path, "Bree"), (Grenadier.Path, "Nana"), (Cook.Path, "Flo") })
        {
            // Up over the wall toward the zombies, and straight up into the overhang.
            data.Add(path, name, 12, 9);
            data.Add(path, name, 1, 14);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_shot_aimed_by_touch_ends_and_its_turn_settles_without_a_timeout(string character, string displayName, float x, float y)
    {
        var manager = Play(character);
        var played = Assert.IsType<PlayCharacter>(manager.character);
        Assert.Equal(displayName, played.displayName);
        Assert.NotNull(played.sprite);
        Assert.NotNull(played.loseSprite);
        Assert.NotNull(played.weaponSprite);
        // The lose popup shows the character's own picture.
        Assert.Equal(played.loseSprite!.AssetPath, new Game.UI.Hud.LevelManagerView(manager).loseSprite);
        Assert.StartsWith("Interface/Lose/", played.loseSprite.AssetPath, StringComparison.Ordinal);
        // Eight seconds let the intro play out; until control is handed over the touches below
        // would not count as an aim.
        _host.RunFor(8);
        Assert.False(manager.controlDisabled, "the intro never handed over control");
        var shots = manager.shotsRemaining;

        var aim = played.muzzle + new Vector3(x, y, 0);
        // The finger lands two units left of the aim and then moves onto it, so the gesture is a
        // drag, held for 1.2 s before the release fires.
        Touches.FingerDown(0, Screen(aim - new Vector3(2, 0, 0)));
        _host.Step();
        Touches.FingerMove(0, Screen(aim));
        _host.RunFor(1.2f);
        Touches.FingerUp(0, Screen(aim));
        _host.Step();

        // The turn may start some frames after the release, so the flag is polled for up to 3 s.
        var fired = false;
        for (var t = 0f; t < 3 && !fired; t += HeadlessHost.DefaultFrameSeconds)
        {
            _host.Step();
            fired = manager.turnInProgress;
        }
        Assert.True(fired, "the release did not fire");
        Assert.Equal(shots - 1, manager.shotsRemaining);
        // A round can appear and vanish within the turn, so its flag is gathered on every frame;
        // looking only at the end would miss it.
        var flew = false;
        var settled = false;
        for (var t = 0f; t < 20 && !settled; t += HeadlessHost.DefaultFrameSeconds)
        {
            _host.Step();
            flew |= BulletBase.bulletsActive;
            settled = !manager.turnInProgress;
        }
        Assert.True(flew, "no round flew");
        Assert.True(settled, "the turn never settled");
        Assert.False(BulletBase.bulletsActive);
        Assert.DoesNotContain(_log.lines, l => l.message.Contains(LevelManager.timedOutWarning, StringComparison.Ordinal));
    }
}
