/*
 * Builds the options card and wires each control to the component that acts on it. The popup
 * component is added first because the spooky toggle and the back button call its methods. Each
 * switch component is added to its own button, given that button's caption to write, and then
 * hooked to the click. Language buttons are laid out from Localisation.Languages, and their
 * captions are collected so that SameSize can set them together once all exist.
 */
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.UI.Options;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>The options: sound and music switches, a fat button for each language, the seasonal spooky-mode row and the version.</summary>
public static class OptionsScreen
{
    public const string MusicKey = "music";

    public static UIOptionsPopup Build(LayoutRect canvas)
    {
        var dim = SharedFrame.Dim(canvas, "OptionsDim");
        var (root, card) = SharedFrame.Card(canvas, "Options", 1200, 740, "OPTIONS", InterfaceColors.Sticker);
        var popup = root.Add(new UIOptionsPopup { backgroundDim = dim });
        var sound = Ui.Button(card, "Sound", Place.TopLeft(500, 130, 70, 90), "Sound", clickSound: SharedFrame.ClickSound);
        var soundSwitch = sound.Object.Add(new UISoundButton { buttonText = sound.GetInChildren<Text>() });
        sound.onClick.Add(soundSwitch.Click);
        var music = Ui.Button(card, "Music", Place.TopRight(500, 130, 70, 90), "Music", clickSound: SharedFrame.ClickSound);
        var musicSwitch = music.Object.Add(new UIMuteButton { buttonText = music.GetInChildren<Text>(), prefsKey = MusicKey, languageKey = "MUSIC" });
        music.onClick.Add(musicSwitch.Click);
        Words.Label(card, "LanguageTitle", Place.Top(900, 70, 250), key: "LANGUAGE", size: 52);
        var languages = Localisation.Languages;
        var captions = new List<Text>();
        for (var i = 0; i < languages.Count; i++)
        {
            // The offset centres the row whatever the number of languages: with three, the steps
            // of 226 give -226, 0 and 226. The row doesn't wrap; five buttons take 1124 of the
            // card's 1200.
            var button = Ui.Button(card, "Language" + languages[i].IsoCode, Place.Top(LanguageWidth, 130, 320, (i - (languages.Count - 1) * 0.5f) * (LanguageWidth + 6)), languages[i].NativeName, clickSound: SharedFrame.ClickSound);
            if (button.GetInChildren<Text>() is { } caption)
            {
                // The side insets use the same margin that SameSize subtracts below, so the
                // measured width and the real room for the text agree: 220 - 2 * 32 = 156.
                Place.Inset(LanguageMargin, 44, LanguageMargin, 10).ApplyTo((LayoutRect)caption.Transform);
                captions.Add(caption);
            }
            button.Object.Add(new UILanguageButton { languageCode = languages[i].IsoCode });
        }
        SameSize(captions, LanguageWidth - 2 * LanguageMargin, LanguageSize);
        var spooky = Ui.Group(card, "Spooky", Place.Top(700, 100, 460));
        var toggle = SharedFrame.Checkbox(spooky, "Toggle", Place.Left(90, 90));
        SharedFrame.Print(spooky, "Label", Place.Right(580, 96), key: "OPTIONS_SPOOKY", size: 46, alignment: TextAnchor.MiddleLeft);
        toggle.onValueChanged.Add(popup.ToggleSpookyMode);
        (popup.spookyModeParent, popup.spookyModeToggle) = (spooky.Object, toggle);
        var version = SharedFrame.Print(card, "Version", Place.BottomLeft(600, 60, 60, 74), size: 34, alignment: TextAnchor.MiddleLeft);
        version.Object.Add(new UIVersionButton { versionText = version });
        Ui.Button(card, "Back", Place.BottomRight(340, 120, 60, 44), key: "BACK", onClick: popup.Close, clickSound: SharedFrame.ClickSound);
        return popup;
    }

    /// <summary>
    /// Sets the button width, the step between buttons and the room for the captions, so a change
    /// here moves all three.
    /// </summary>
    private const float LanguageWidth = 220;

    /// <summary>The air between a language's name and its button's rim, on each side.</summary>
    private const float LanguageMargin = 32;

    /// <summary>
    /// The size the names start from; SameSize only ever lowers it.
    /// </summary>
    private const float LanguageSize = 44;

    /// <summary>
    /// The language names in one size, the largest at which the longest fits its button: a row of names each shrunk on
    /// its own reads as one name set smaller than the rest.
    /// </summary>
    private static void SameSize(List<Text> captions, float width, float size)
    {
        // Each caption is set to the starting size before it is measured, so the widths compare
        // fairly. An empty list gives 0 and leaves nothing to do.
        var widest = captions.Count == 0 ? 0 : captions.Max(c => { c.fontSize = size; return c.PreferredWidth; });
        // Scales in proportion and rounds down to stay within the width: a widest name of 200 in
        // 156 gives 44 * 156 / 200 = 34.32, so 34.
        if (widest > width)
            size = MathF.Floor(size * width / widest);
        // Equal minimum and maximum leave automatic fitting no range in which to shrink one name
        // alone.
        foreach (var caption in captions)
            caption.fontSize = caption.maxSize = caption.minSize = size;
    }
}
