/*
 * Every test begins at the menu, because the constructor's Launch builds a headless host,
 * registers the scenes and steps until the menu scene is active. From there the helpers turn
 * intentions into input: Tap aims at a transform's bounds, Fire drags a finger and Back presses
 * the key. AwaitScene steps the host through scene changes, and Find fetches components from the
 * active scene or the kept roots. Restart replaces the host while the saved state stays, which is
 * how a test gets past the first launch. Touches and the runtime are static, so Dispose has to
 * reset them for the next test.
 */
using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Interface.Screens;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Map;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Results;
using MenuController = Deadbounce.Game.Meta.Menu.Menu;

namespace Deadbounce.Game.Tests.Meta.Startup;

/// <summary>The whole game from launch, played by touches and the back key on the headless host with the shipped catalogue and levels.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class FlowTests : IDisposable
{
    private readonly MetaScope _scope = new();
    private HeadlessHost _host = null!;

    public FlowTests() => Launch();

    public void Dispose()
    {
        // Read before the clean-up, so it is the count the test left, and asserted last, so a
        // failure cannot skip the clean-up.
        var exceptions = Runtime.ExceptionCount;
        Touches.Reset();
        _scope.Dispose();
        Assert.Equal(0, exceptions);
    }

    [Fact]
    public void A_first_launch_goes_from_the_title_into_day_one_and_a_win_comes_back_to_the_map_with_day_two_unlocked_and_playable()
    {
        // On a first launch the title tap starts the first level directly instead of uncovering
        // the map.
        Assert.True(_TEMP_Progress.firstLaunch);
        TapTitle();
        AwaitScene(UIPersistentElements.gameScene);
        Assert.Equal(100, LevelConfig.levelId);
        Assert.Equal(4, _TEMP_Progress.energy!.energy);

        Win();
        // The win screen's board shows the friends' scores on the level just won.
        var board = Find<UILevelWin>().scoreList!;
        Assert.Equal(100, board.level!.levelId);
        Assert.Contains(board.items!, friend => friend is HX4LocalUserInfo);
        Tap(Find<UILevelWin>().nextButton!.Object.GetInChildren<Button>()!.Transform);
        AwaitScene(MenuController.menuScene);
        _host.RunFor(0.5f);

        var menu = Find<MenuController>();
        Assert.False(menu.titleScreen!.visible);
        Assert.Equal(1, _TEMP_Progress.progress!.currentLevel);
        Assert.Equal(5, _TEMP_Progress.energy.energy);
        // Sorted by level, so nodes[0] is the level just won (id 100) and nodes[1] the one it
        // unlocks (id 101).
        var nodes = Runtime.Scenes.Active.Find("Map")!.GetAllInChildren<UILevelButton>(includeInactive: true).OrderBy(n => n.level).ToList();
        Assert.True(nodes[0].star0!.ActiveSelf);
        Assert.True(nodes[1].unlocking);
        // The unlocking plays out over game time, and the marker is on the second node only after
        // it.
        _host.RunFor(3);
        Assert.True(nodes[1].hasMarker);

        Tap(nodes[1].Transform);
        _host.RunFor(0.6f);
        var info = (UILevelInfo)UIPersistentElements.instance!.levelInfo!;
        Assert.True(info.visible);
        Tap(info.Transform.Find("Card/PlayButton/Face")!);
        AwaitScene(UIPersistentElements.gameScene);
        Assert.Equal(101, LevelConfig.levelId);
        Assert.True(Runtime.Scenes.Find(LevelInit.managerName)!.Get<LevelManager>()!.initialized);
    }

    [Fact]
    public void The_back_key_closes_the_level_info_then_brings_back_the_title_then_quits()
    {
        // The restart uses up the first launch, so the title tap below uncovers the map rather
        // than entering a level.
        Restart();
        TapTitle();
        _host.RunFor(1);
        var menu = Find<MenuController>();
        Assert.False(menu.titleScreen!.visible);
        var first = Runtime.Scenes.Active.Find("Map")!.GetAllInChildren<UILevelButton>(includeInactive: true).Single(n => n.level == 0);
        Tap(first.Transform);
        _host.RunFor(0.6f);
        var info = (UILevelInfo)UIPersistentElements.instance!.levelInfo!;
        Assert.True(info.visible);

        Back();
        Assert.False(info.visible);
        Assert.False(menu.titleScreen.visible);
        // With the info closed, this press is spent on bringing the title back; only a press with
        // the title already showing asks the host to quit.
        Back();
        Assert.True(menu.titleScreen.visible);
        Assert.False(_host.QuitRequested);
        Back();
        Assert.True(_host.QuitRequested);
    }

    [Fact]
    public void The_chosen_language_and_the_sound_switch_are_kept_over_a_restart()
    {
        _host.RunFor(1);
        Localisation.SetLanguage("de");
        Tap(Runtime.Scenes.Active.Find("TitleScreen/Screen/SoundButton/Face")!.Transform);
        Assert.Equal(0, AudioListener.Volume);

        Restart();

        Assert.Equal("de", Localisation.Current.IsoCode);
        Assert.Equal(0, AudioListener.Volume);
        var sound = Runtime.Scenes.Active.Find("TitleScreen/Screen/SoundButton/Face")!.GetInChildren<Text>()!;
        // Both halves of the label depend on kept state: the German word on the language, and Aus
        // on the volume of 0.
        Assert.Equal("Ton : Aus", sound.text);
        Assert.Equal("Spielen", Runtime.Scenes.Active.Find("TitleScreen/Screen/PlayButton/Face")!.GetInChildren<Text>()!.text);
    }

    private void Launch()
    {
        // The fixed seed and start time make runs repeatable. The scenes must be registered before
        // Runtime.Start is given the first one.
        _host = new HeadlessHost(seed: 3, now: MetaScope.start);
        BakedSprites.Ensure();
        GameScenes.Register();
        Runtime.Start(GameScenes.First);
        AwaitScene(MenuController.menuScene);
        _host.RunFor(0.5f);
    }

    /// <summary>Quits as the window's close would, then starts the game again on the same files and preferences.</summary>
    private void Restart()
    {
        // The running game quits before the scope restarts, and Launch comes last because it
        // replaces _host.
        _host.Quit();
        MetaScope.Restart();
        Launch();
    }

    /// <summary>Shoots by touch until the win screen shows; the walkers fall to the first shot as its round would fell them.</summary>
    private void Win()
    {
        var manager = Runtime.Scenes.Find(LevelInit.managerName)!.Get<LevelManager>()!;
        var win = Find<UILevelWin>();
        // At most ten rounds of 8 seconds each. A round in which control is disabled fires nothing
        // but still uses up one of the ten.
        for (var shot = 0; shot < 10 && !win.visible; shot++)
        {
            _host.RunFor(8);
            if (win.visible || manager.controlDisabled)
                continue;
            Fire(manager);
            // ToList takes a snapshot, so changes that Kill makes to the scene's roots cannot
            // disturb the loop.
            foreach (var zombie in Runtime.Scenes.Active.Roots.Select(r => r.Get<Zombie>()).OfType<Zombie>().Where(z => z.Exists && !z.dead).ToList())
                zombie.Kill(zombie.Transform.Position, Vector3.UnitX);
        }
        _host.RunFor(3);
        Assert.True(win.visible, "the level was not won");
    }

    /// <summary>
    /// Drags to an aim point 12 across and 9 up from the character, which is 15 units away, then
    /// holds for 1.2 seconds and lets go. The points are chosen in the world and projected to the
    /// screen, so the aim follows the camera.
    /// </summary>
    private void Fire(LevelManager manager)
    {
        var from = manager.character!.Object.Transform.Position;
        var aim = from + new Vector3(12, 9, 0);
        Vector2 ScreenAt(Vector3 w) => Camera.Main!.WorldToScreenPoint(w).XY();
        Touches.FingerDown(0, ScreenAt(aim - new Vector3(2, 0, 0)));
        // A frame between press and move lets the game see the finger at its starting point first.
        _host.Step();
        Touches.FingerMove(0, ScreenAt(aim));
        _host.RunFor(1.2f);
        Touches.FingerUp(0, ScreenAt(aim));
        _host.Step();
    }

    private void TapTitle()
    {
        Tap(Runtime.Scenes.Active.Find("TitleScreen/Screen/PlayButton/Face")!.Transform);
        _host.RunFor(0.3f);
    }

    /// <summary>
    /// The target must be a LayoutRect, or the cast throws. Its bounds are read at the moment of
    /// the tap, so a screen that is still moving should be given time to settle first.
    /// </summary>
    private void Tap(Transform target)
    {
        var bounds = ((LayoutRect)target).WorldBounds;
        _host.Tap(bounds.Center);
    }

    private void Back()
    {
        Touches.PressBack();
        _host.Step();
        // Gives the closing or opening screen time to finish before the caller reads its state or
        // presses again.
        _host.RunFor(0.6f);
    }

    /// <summary>
    /// Gives up after 600 steps, so a scene that never arrives fails the assertion with both names
    /// instead of hanging the run.
    /// </summary>
    private void AwaitScene(string name)
    {
        for (var i = 0; i < 600 && Runtime.Scenes.Active.Name != name; i++)
            _host.Step();
        Assert.Equal(name, Runtime.Scenes.Active.Name);
        _host.RunFor(0.2f);
    }

    /// <summary>
    /// Searches the active scene before the kept roots and includes inactive objects, so a hidden
    /// win screen is found too. First throws when there is no match.
    /// </summary>
    private static T Find<T>() where T : class =>
        Runtime.Scenes.Active.Roots.Concat(Runtime.Scenes.Kept.Roots).Select(r => r.GetInChildren<T>(includeInactive: true)).First(c => c is not null)!;
}
