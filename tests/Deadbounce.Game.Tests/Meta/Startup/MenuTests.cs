/*
 * Tests the menu in a small hand-built scene, with a catalogue of two map levels (ids 100 and 101)
 * and one single level (500). The constructor brings up progress, the scene registrations and the
 * persistent root before any menu exists. EnterMenu then sets the level the player came from, -1
 * meaning a fresh start, and loads the menu scene, whose builder fills _menu; the field is null
 * until then. Loading the game scene only adds its name to _loads, so a test can see that a level
 * was requested without building one.
 */
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Menu;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tests.UI.Map;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.Meta.Startup;

[Collection(RuntimeCollection.Name)]
public sealed class MenuTests : IDisposable
{
    private const int FirstId = 100;
    private const int SingleId = 500;

    private readonly MetaScope _scope = new();
    private readonly List<string> _loads = [];
    private Menu? _menu;
    private TweenVisible? _punchCard;

    public MenuTests()
    {
        // Assigned before Initialize, so that progress starts on this small catalogue.
        _TEMP_Progress.loadCatalogue = static () =>
        {
            var directory = new LevelsDirectory();
            LevelInfo[] map = [new() { name = "first", levelId = FirstId }, new() { name = "second", levelId = FirstId + 1 }];
            directory.Create(map, [new LevelInfo { name = "single", levelId = SingleId }], [], [], [], "", 1, [], []);
            return directory;
        };
        _TEMP_Progress.Initialize();
        Ribbonlane.init();
        Runtime.Scenes.Register(Menu.gameScene, () => _loads.Add(Menu.gameScene));
        Runtime.Scenes.Register(Menu.menuScene, BuildMenu);
        Runtime.Build(() =>
        {
            var root = new SceneObject("Persistent").Add(new UIPersistentElements());
            // Held in a field because its visibility is what the offer test reads.
            _punchCard = new SceneObject("PunchCard", root.Transform).Add(new TweenVisible());
            root.punchCard = _punchCard;
            return root;
        });
    }

    public void Dispose() => _scope.Dispose();

    private void BuildMenu()
    {
        var holder = new SceneObject("Menu");
        // The title starts out shown, so a return from a level has to hide it actively.
        var title = new SceneObject("Title", holder.Transform).Add(new TweenVisible { defaultShown = true });
        // The tune is a tenth of a second of silence (4410 samples at 44100 Hz). With playOnAwake
        // off, it plays only if the menu starts it.
        _menu = holder.Add(new Menu
        {
            titleScreen = title,
            playButton = new SceneObject("Play", holder.Transform),
            map = MapStage.Build(holder.Transform, [500, 3000]),
            music = holder.Add(new AudioSource { clip = AudioClip.Create("tune", new short[4410], 1, 44100), loop = true, playOnAwake = false }),
        });
    }

    /// <summary>
    /// The id has to be set before the load, because the menu reads it on the way in and puts it
    /// back to -1. The ticks let the requested load take effect and the menu start.
    /// </summary>
    private void EnterMenu(int fromLevel)
    {
        LevelConfig.levelId = fromLevel;
        Runtime.Scenes.Load(Menu.menuScene);
        Tick(3);
    }

    private static void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(1 / 60f);
    }

    private static void Back()
    {
        Touches.PressBack();
        Tick(1);
    }

    [Fact]
    public void A_fresh_start_shows_the_title_with_its_play_button_and_the_map_at_the_current_level()
    {
        _TEMP_Progress.progress!.currentLevel = 1;
        EnterMenu(-1);

        Assert.True(_menu!.titleScreen!.visible);
        Assert.True(_menu.playButton!.ActiveSelf);
        Assert.Equal(1, MapStage.LevelInView(_menu.map!));
        // While the title shows, the menu does not listen for the back key, so a press goes to
        // whoever registered earlier.
        Assert.DoesNotContain(_menu, BackButtonRegister.instance!.listeners);
        Assert.True(_menu.music!.ignoreListenerVolume);
        Assert.True(_menu.music.IsPlaying);
    }

    /// <summary>
    /// Id 101 is the second map level, index 1. Id 500 is not on the map, so the view falls back to
    /// the current level, 0.
    /// </summary>
    [Theory]
    [InlineData(FirstId + 1, 1)]
    [InlineData(SingleId, 0)]
    public void A_return_from_a_level_hides_the_title_at_once_and_scrolls_to_that_level_or_to_the_current_one(int left, int scrolledTo)
    {
        EnterMenu(left);

        Assert.False(_menu!.titleScreen!.visible);
        Assert.True(_menu.fromLevel);
        Assert.Equal(scrolledTo, MapStage.LevelInView(_menu.map!));
        // With the id cleared, the next entry to the menu counts as a fresh start unless a level
        // is chosen.
        Assert.Equal(-1, LevelConfig.levelId);
        Assert.False(LevelConfig.reload);
    }

    [Fact]
    public void The_back_key_brings_the_title_back_over_the_map_once_and_then_passes_on()
    {
        // Registered before the menu, so it sits below it and receives a press only when the menu
        // is no longer listening.
        var below = new Listener();
        BackButtonRegister.instance!.RegisterListener(below);
        EnterMenu(FirstId);

        Back();
        Assert.True(_menu!.titleScreen!.visible);
        Assert.Equal(0, below.presses);
        Back();
        Assert.Equal(1, below.presses);
    }

    [Fact]
    public void On_a_first_launch_the_first_tap_on_the_title_goes_straight_into_the_first_map_level()
    {
        Assert.True(_TEMP_Progress.firstLaunch);
        EnterMenu(-1);

        _menu!.OnHideTitleScreenClicked();
        Tick(2);

        Assert.Equal(FirstId, LevelConfig.levelId);
        Assert.Equal([Menu.gameScene], _loads);
    }

    [Fact]
    public void Later_taps_hide_the_title_and_register_for_the_back_key()
    {
        // A new scope starts as a first launch, in which the tap would load the game scene instead
        // of hiding the title.
        _TEMP_Progress.firstLaunch = false;
        EnterMenu(-1);

        _menu!.OnHideTitleScreenClicked();
        // Sixty ticks of 1/60 make one second, enough for the title to finish hiding.
        Tick(60);

        Assert.False(_menu.titleScreen!.visible);
        Assert.Contains(_menu, BackButtonRegister.instance!.listeners);
        Assert.Empty(_loads);
    }

    /// <summary>
    /// The first row meets all three conditions, and each other row breaks exactly one, so every
    /// condition is shown to matter by itself.
    /// </summary>
    [Theory]
    [InlineData(true, 3, true, true)]
    [InlineData(false, 3, true, false)]
    [InlineData(true, 2, true, false)]
    [InlineData(true, 3, false, false)]
    public void The_punch_card_is_offered_only_when_its_reward_is_ready_the_player_is_on_level_three_and_a_video_can_pay(
        bool ready, int level, bool video, bool offered)
    {
        _TEMP_Progress.progress!.currentLevel = level;
        _scope.ads.IsRewardedVideoAvailable = video;
        // Without this step the new card is still in its cooldown and has no reward to offer.
        if (ready)
            _scope.clock.Advance(TimeSpan.FromSeconds(121));
        EnterMenu(FirstId);

        Assert.Equal(offered, _punchCard!.visible);
    }

    [Fact]
    public void The_menu_turns_multi_touch_off_so_a_second_finger_is_not_seen()
    {
        EnterMenu(-1);

        Touches.FingerDown(0, new(100, 100));
        Touches.FingerDown(1, new(300, 100));
        Tick(1);
        Assert.Equal([0], Touches.All.Select(t => t.FingerId));

        Touches.FingerUp(0, new(100, 100));
        Tick(2);
        // Finger 1's earlier press was dropped, so it has to go down again once finger 0 has
        // lifted and left the list.
        Touches.FingerDown(1, new(300, 100));
        Tick(1);
        Assert.Equal([1], Touches.All.Select(t => t.FingerId));
    }

    [Fact]
    public void Muting_twice_remembers_the_muted_state_so_unmuting_keeps_it_muted()
    {
        EnterMenu(-1);

        // Each false stores the mute state it finds before muting: first unmuted, then muted. The
        // final true restores the last one stored.
        _menu!.ToggleMusic(false);
        _menu.ToggleMusic(false);
        _menu.ToggleMusic(true);

        Assert.True(_menu.music!.mute);
    }

    private sealed class Listener : IBackButtonListener
    {
        public int presses;

        public void OnBackButtonClicked() => presses++;
    }
}
