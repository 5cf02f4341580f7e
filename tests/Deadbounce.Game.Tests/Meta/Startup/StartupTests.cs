/*
 * Starts the game from its first scene on a headless host and checks the services, the kept roots
 * and the timing of the move to the menu. The constructor makes the host and registers a small
 * catalogue and the scenes, but leaves Runtime.Start to each test, so a test can count frames from
 * the first one or swap a platform service beforehand. Stepping the host then runs the
 * initializer's wait, after which the menu loads. Assets and services are static, so Dispose
 * clears up after each test.
 */
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Updates;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.Meta.Menu;
using Deadbounce.Game.Meta.Notifications;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Meta.Startup;
using Deadbounce.Game.Meta.Store;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Game.Tests.Meta.Startup;

[Collection(RuntimeCollection.Name)]
public sealed class StartupTests : IDisposable
{
    private const string FriendName = "Mabel";

    private readonly MetaScope _scope = new();
    private readonly HeadlessHost _host;

    public StartupTests()
    {
        _host = new HeadlessHost(seed: 3, now: MetaScope.start);
        // A catalogue with one built-in friend: the friends list only holds it if progress loaded the catalogue first.
        Assets.Register(LevelsDirectory.levelDirectoryPath, static () =>
        {
            var directory = new LevelsDirectory();
            directory.Create([], [], [], [new DefaultFriend { name = FriendName, id = 7 }], [], "", 1, [], []);
            return directory;
        });
        GameScenes.Register();
    }

    public void Dispose()
    {
        Assets.Clear();
        _scope.Dispose();
    }

    [Fact]
    public void The_first_scene_brings_every_service_up_before_its_first_frame_and_hides_the_top_bar()
    {
        Runtime.Start(GameScenes.First);

        Assert.Equal(60, PlatformServices.TargetFrameRate);
        Assert.Equal(210, Shader.GlobalMaximumLod);
        Assert.True(HX4Analytics.initialized);
        Assert.Equal(Initializer.fingerSlots, InputManager.inputs.Length);
        Assert.True(_TEMP_Progress.initialized);
        Assert.True(_TEMP_Progress.firstLaunch);
        Assert.Equal(50, _TEMP_Progress.gold!.amount);
        Assert.NotNull(AdController.instance);
        Assert.Contains(HX4Friends.friends, f => f.firstName == FriendName);
        Assert.True(HX4IAP.initialized);
        Assert.NotNull(Ribbonlane.instance);
        Assert.Equal(Path.Combine(PlatformServices.DataFolder, LevelUpdater.cachedDataPath), LevelUpdater.dataPath);
        Assert.True(File.Exists(Path.Combine(PlatformServices.DataFolder, SettingsFile.fileName)));

        // The assertions above run before any frame, so they hold only for what Runtime.Start
        // itself brought up. The top bar is checked after one frame.
        _host.Step();
        var root = UIPersistentElements.instance!;
        Assert.False(root.energy!.Object.ActiveSelf);
        Assert.False(root.lootCrateButton!.ActiveSelf);
        Assert.Equal(StartupScene.Name, Runtime.Scenes.Active.Name);
    }

    /// <summary>
    /// The two waits run one after the other, and the frame lengths tell them apart. At 0.1 seconds
    /// the fifteen frames alone last 1.5 seconds, yet 0.3 more must follow; at 0.002 they last only
    /// 0.03, and about 150 further frames are needed.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1 / 60f)]
    [InlineData(0.002f)]
    public void The_menu_loads_after_fifteen_frames_and_then_three_tenths_of_a_second_of_game_time(float frame)
    {
        Runtime.Start(GameScenes.First);
        var frames = 0;
        // The cap ends the loop if the menu never loads. The time check then fails, since even at
        // 0.002 seconds (1999 - 15) frames make almost 4 seconds.
        while (Runtime.Scenes.Active.Name != MenuScene.Name && frames < 2000)
        {
            _host.Step(frame);
            frames++;
        }

        // The load takes effect at the start of the frame after the one whose routines asked for it.
        var waited = frames - 1;
        Assert.InRange(waited, Initializer.framesBeforeLoad + 1, 2000);
        // Only frames after the fixed frame count add to the timed wait: at 1/60 of a second, 18
        // of them make 0.3.
        var gameTime = (waited - Initializer.framesBeforeLoad) * frame;
        // The wait can end only on a whole frame, so it may overrun by up to one frame. The 1e-4
        // absorbs float rounding.
        Assert.InRange(gameTime, Initializer.secondsBeforeLoad - 1e-4f, Initializer.secondsBeforeLoad + frame + 1e-4f);
    }

    [Fact]
    public void The_menu_shows_the_title_with_its_play_button_and_the_top_bar_over_the_kept_screen_root()
    {
        Runtime.Start(GameScenes.First);
        // Taken before the menu loads, so the comparison below proves that the same root survived
        // the scene change and was not rebuilt.
        var root = UIPersistentElements.instance!;
        _host.RunFor(1);

        Assert.Equal(MenuScene.Name, Runtime.Scenes.Active.Name);
        Assert.Same(root, UIPersistentElements.instance);
        Assert.True(root.Exists);
        Assert.Same(Runtime.Scenes.Kept, root.Object.Scene);
        Assert.True(root.energy!.Object.ActiveSelf);
        var menu = Runtime.Scenes.Active.Roots.Select(o => o.Get<Menu>()).Single(m => m is not null)!;
        Assert.True(menu.titleScreen!.visible);
        Assert.True(menu.playButton!.ActiveSelf);
        Assert.False(menu.fromLevel);
        Assert.Equal(-1, LevelConfig.levelId);
    }

    [Fact]
    public void Playing_a_level_that_cannot_be_shown_alerts_and_comes_back_to_the_menu_with_the_loading_screen_gone()
    {
        var alerts = new AlertRecorder();
        // The alert service is static, so the finally block puts it back even when an assertion
        // fails.
        var was = PlatformServices.Alerts;
        PlatformServices.Alerts = alerts;
        try
        {
            Runtime.Start(GameScenes.First);
            _host.RunFor(1);
            var menu = Runtime.Scenes.Active.Roots.Select(o => o.Get<Menu>()).Single(m => m is not null)!;
            // The catalogue registered here holds no levels, so this id cannot be found.
            LevelConfig.levelId = 999;

            menu.OnPlayClicked();
            _host.RunFor(2);

            Assert.Equal([LevelInit.failedTitle], alerts.titles);
            Assert.Equal(MenuScene.Name, Runtime.Scenes.Active.Name);
            // The loading screen belongs to the kept root and survives scene changes, so it would
            // cover the menu if nothing hid it.
            Assert.False(UIPersistentElements.instance!.loadingScreen!.visible);
            Assert.Equal(-1, LevelConfig.levelId);
        }
        finally
        {
            PlatformServices.Alerts = was;
        }
    }

    [Fact]
    public void Building_the_first_scene_again_keeps_the_first_root_and_services_and_their_copies_remove_themselves()
    {
        Runtime.Start(GameScenes.First);
        var root = UIPersistentElements.instance!;
        var ads = AdController.instance!;
        var progress = _TEMP_Progress.instance!;
        var reminders = HX4Notifications.instance!;
        var friends = HX4Friends.friends.Count;
        _host.Step();

        Runtime.Scenes.Load(StartupScene.Name);
        // Enough frames for the load to take effect and the copies to go, but fewer than the
        // fifteen before the menu, so the startup scene is still active for the checks.
        _host.Run(3);

        Assert.Same(root, UIPersistentElements.instance);
        Assert.Same(ads, AdController.instance);
        Assert.Same(progress, _TEMP_Progress.instance);
        Assert.Same(reminders, HX4Notifications.instance);
        // The identity checks above would miss a surplus copy that never became the instance, so
        // the roots are counted as well.
        Assert.Single(Runtime.Scenes.Kept.Roots, o => o.Get<HX4Notifications>() is not null);
        Assert.Single(Runtime.Scenes.Kept.Roots, o => o.Name == AdController.objectName);
        Assert.Single(Runtime.Scenes.Kept.Roots, o => o.Get<UIPersistentElements>() is not null);
        Assert.DoesNotContain(Runtime.Scenes.Active.Roots, o => o.Get<UIPersistentElements>() is not null || o.Name == AdController.objectName);
        // An unchanged count shows that the second build did not add the friends again.
        Assert.Equal(friends, HX4Friends.friends.Count);
        _host.RunFor(1);
        Assert.Equal(MenuScene.Name, Runtime.Scenes.Active.Name);
    }

    /// <summary>
    /// Notes titles and never calls dismissed, so the return to the menu in the test cannot depend
    /// on the player closing the alert.
    /// </summary>
    private sealed class AlertRecorder : IAlertService
    {
        public List<string> titles { get; } = [];

        public bool IsShowing => false;

        public void Show(string title, string message, string button, Action? dismissed) => titles.Add(title);
    }
}
