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
        for (var i = 0; i < languages.Count; i++)
        {
            var button = Ui.Button(card, "Language" + languages[i].IsoCode, Place.Top(200, 130, 320, (i - (languages.Count - 1) * 0.5f) * 208), languages[i].NativeName, clickSound: SharedFrame.ClickSound);
            if (button.GetInChildren<Text>() is { } caption)
                caption.fontSize = caption.maxSize = 44;
            button.Object.Add(new UILanguageButton { languageCode = languages[i].IsoCode });
        }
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
}
