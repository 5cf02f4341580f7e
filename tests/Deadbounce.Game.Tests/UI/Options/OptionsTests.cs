/*
 * Checks the switches, language controls, version label and popup of the options menu against
 * preferences held in memory. xUnit makes a new instance for each test case, so the constructor's
 * swap of the preference store and the translation sheets happens before every case and Dispose
 * puts the store back after it. A control reads its starting state when it first runs, so tests
 * store preferences first, then add the component, then tick once. After that they click or change
 * state and compare the label, the sound output and the stored value.
 */
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Options;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI.Options;

[Collection(RuntimeCollection.Name)]
public sealed class OptionsTests : IDisposable
{
    private readonly UiStage _stage = new();
    /// <summary>
    /// Field initialisers run in order, so this captures the store in place after the stage was set
    /// up. Dispose works in reverse: store first, then stage.
    /// </summary>
    private readonly IPreferenceStore _previous = PlatformServices.Preferences;
    private readonly MemoryPreferenceStore _preferences = new();

    public OptionsTests()
    {
        PlatformServices.Preferences = _preferences;
        // Gives just the words these tests compare, one KEY=word per line. A language other than
        // English or German gets null, meaning no sheet.
        Localisation.ReadSheet = language => language.IsoCode switch
        {
            "en" => "SOUND=Sound\nMUSIC=Music\nON=On\nOFF=Off\nVERSION=Version",
            "de" => "SOUND=Ton\nMUSIC=Musik\nON=An\nOFF=Aus\nVERSION=Version",
            _ => null,
        };
    }

    public void Dispose()
    {
        PlatformServices.Preferences = _previous;
        _stage.Dispose();
    }

    /// <summary>
    /// The control under test is added to the same object as its label, so switching that object
    /// off hides both.
    /// </summary>
    private static Text Label() => new SceneObject("Label", new LayoutRect()).Add(new Text());

    /// <summary>
    /// A missing preference counts as on, and otherwise only 1 does: 7 reads as off, and the click
    /// then stores 1, not some value derived from 7.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    public void The_sound_switch_starts_from_its_preference_and_a_click_turns_it_the_other_way(int? stored, bool on)
    {
        // A null row leaves the key unset, which is how the default is reached.
        if (stored is { } value)
            _preferences.SetInt(UISoundButton.soundKey, value);
        var label = Label();
        var button = label.Object.Add(new UISoundButton { buttonText = label });
        UiStage.Tick();
        Assert.Equal(on ? "Sound : On" : "Sound : Off", label.text);
        Assert.Equal(on ? 1f : 0f, AudioListener.Volume);

        button.Click();
        Assert.Equal(on ? 0 : 1, _preferences.GetInt(UISoundButton.soundKey));
        Assert.Equal(on ? 0f : 1f, AudioListener.Volume);
        Assert.Equal(on ? "Sound : Off" : "Sound : On", label.text);
    }

    [Fact]
    public void Every_sound_switch_on_screen_follows_a_click_and_one_shown_again_reads_the_preference()
    {
        var titleLabel = Label();
        var title = titleLabel.Object.Add(new UISoundButton { buttonText = titleLabel });
        var optionsLabel = Label();
        optionsLabel.Object.Add(new UISoundButton { buttonText = optionsLabel });
        UiStage.Tick();

        title.Click();
        // No tick lies between the click and this check, so the other switch has to be updated by
        // the click itself.
        Assert.Equal("Sound : Off", optionsLabel.text);

        // While inactive, this switch misses the second click, which turns sound back on. It must
        // catch up from the stored value when it is enabled again, or its label would still say
        // Off.
        optionsLabel.Object.SetActive(false);
        title.Click();
        optionsLabel.Object.SetActive(true);
        Assert.Equal("Sound : On", optionsLabel.text);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void A_mute_switch_mutes_only_its_own_source_under_its_own_key()
    {
        // Starting muted separates the two kinds of switch: the source is muted while the
        // listener's overall volume stays at 1.
        _preferences.SetInt("music", 0);
        var music = new SceneObject("Music").Add(new AudioSource { playOnAwake = false });
        var label = Label();
        var button = label.Object.Add(new UIMuteButton { buttonText = label, sound = music, prefsKey = "music", languageKey = "MUSIC" });
        UiStage.Tick();
        Assert.True(music.mute);
        Assert.Equal("Music : Off", label.text);
        Assert.Equal(1f, AudioListener.Volume);

        button.Click();
        Assert.False(music.mute);
        Assert.Equal(1, _preferences.GetInt("music"));
    }

    [Fact]
    public void The_language_is_restored_at_start_and_stored_on_pause_and_quit_but_not_on_resume()
    {
        var selector = new SceneObject("Languages").Add<UILanguageSelector>();
        // With nothing stored, the selector settles on English without writing the key, so a mere
        // start does not record a choice.
        Assert.Equal(Localisation.EnglishCode, Localisation.CurrentCode);
        Assert.False(_preferences.HasKey(Localisation.PreferenceKey));

        Localisation.SetLanguage("de");
        Runtime.SetPaused(true);
        // 49 is the code German is stored under, as the restored language further down confirms.
        Assert.Equal(49, _preferences.GetInt(Localisation.PreferenceKey));

        // The language changes while paused and the game then resumes. The stored 49 must survive,
        // since pausing and quitting write the key and resuming does not.
        Localisation.SetLanguage("en");
        Runtime.SetPaused(false);
        Assert.Equal(49, _preferences.GetInt(Localisation.PreferenceKey));

        // The first selector is destroyed and a tick passes before the second is added, so the
        // second alone handles the quit. It restores 49 over the English set above.
        selector.Object.Destroy();
        UiStage.Tick();
        new SceneObject("Languages again").Add<UILanguageSelector>();
        Assert.Equal(49, Localisation.CurrentCode);
        Localisation.SetLanguage("en");
        Runtime.Quit();
        Assert.Equal(Localisation.EnglishCode, _preferences.GetInt(Localisation.PreferenceKey));
    }

    [Fact]
    public void A_language_button_switches_the_language_and_reloads_the_menu()
    {
        var menuLoads = 0;
        // The menu scene is registered as a counter, so its reload can be counted without building
        // a menu.
        Runtime.Scenes.Register(UILanguageButton.menuScene, () => menuLoads++);
        var canvas = UiStage.Canvas();
        var rect = UiStage.Rect(canvas.Rect, "Deutsch", new(200, 100));
        rect.Object.Add(new Image());
        rect.Object.Add(new UILanguageButton { languageCode = "de" });
        UiStage.Tick();

        // The button sits in the middle of the canvas, so a tap at the centre reaches it through
        // real touch handling instead of a direct Click call.
        UiStage.Tap(UiStage.Centre);
        UiStage.Tick();
        Assert.Equal("de", Localisation.Current.IsoCode);
        Assert.Equal(1, menuLoads);
        // The current language is static and would carry over into later tests.
        Localisation.SetLanguage("en");
    }

    [Fact]
    public void The_version_label_names_the_version()
    {
        var label = Label();
        label.Object.Add(new UIVersionButton { versionText = label });
        UiStage.Tick();
        Assert.Equal("Version " + PlatformServices.AppVersion, label.text);
    }

    /// <summary>
    /// Three of the four combinations are enough: either condition failing alone hides the row, and
    /// both together show it.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_spooky_row_shows_only_in_the_halloween_window_once_the_prompt_was_seen(bool halloween, bool promptSeen, bool row)
    {
        var spooky = true;
        // The popup reaches the spooky mode only through these static hooks. Pointing them at
        // locals lets each row set the conditions freely and see what the toggle writes back.
        UIServices.isHalloween = () => halloween;
        UIServices.hasShownSpookyModePrompt = () => promptSeen;
        UIServices.getSpookyMode = () => spooky;
        UIServices.setSpookyMode = on => spooky = on;
        var dim = UiStage.Popup<Deadbounce.Game.Tween.Visibility.TweenVisible>("Dim");
        var rowObject = new SceneObject("Spooky row");
        var toggle = rowObject.Add(new Toggle());
        var popup = UiStage.Popup("Options", new UIOptionsPopup { backgroundDim = dim, spookyModeParent = rowObject, spookyModeToggle = toggle });
        UiStage.Tick(2);

        popup.Show(null, 0);
        Assert.Equal(row, rowObject.ActiveSelf);
        // True in all three rows: the toggle takes the current mode even when its row is hidden.
        Assert.True(toggle.IsOn);
        Assert.True(dim.visible);
        Assert.Contains(popup, UiStage.Stack);

        popup.ToggleSpookyMode(false);
        Assert.False(spooky);
        popup.Close();
        // Closing must also release the dim and the back-key entry; a leftover entry would swallow
        // the next press of the key.
        Assert.False(dim.visible);
        Assert.DoesNotContain(popup, UiStage.Stack);
    }
}
