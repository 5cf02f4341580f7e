using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Options;

namespace Deadbounce.Content.Interface.Screens;

/// <summary>
/// The title over the dusk street: the DEADBOUNCE logo in fat outlined lettering with its tag line, a fat PLAY button
/// and smaller sound and options buttons. The whole screen fades away when play begins and comes back with the back key.
/// </summary>
public static class TitleScreen
{
    public const string ObjectName = "TitleScreen";
    public const string Logo = "DEADBOUNCE";
    public const string TaglineKey = "TITLE_TAGLINE";
    public const string PlayKey = "PLAY";
    public const string OptionsKey = "OPTIONS";
    public const string ClickSound = "button_click";
    public const float LogoSize = 230;
    public const float LogoOutline = 9;
    public const float PlayCaptionSize = 112;

    /// <summary>The logo's warm yellow, brighter than anything behind it.</summary>
    public static readonly Color LogoColor = Color.FromHex("#FFD23F");

    public readonly record struct Parts(TweenVisible screen, SceneObject playButton, Button options);

    public static Parts Build(Action onPlay, Action? onOptions) => Runtime.Build(() =>
    {
        var canvas = Ui.Canvas(ObjectName);
        // Clear of the top bar, which the menu shows over the title.
        var screen = Ui.Group(canvas.Rect, "Screen", Place.Fill());
        LogoLettering(screen, Place.Top(1700, 280, 190));
        Ui.Label(screen, "Tagline", Place.Top(1300, 90, 470), key: TaglineKey, size: 64);
        var play = Ui.Button(screen, "PlayButton", Place.Bottom(640, 230, 150), key: PlayKey, onClick: onPlay, clickSound: ClickSound);
        if (play.GetInChildren<Text>() is { } caption)
            caption.fontSize = caption.maxSize = PlayCaptionSize;
        var options = Ui.Button(screen, "OptionsButton", Place.BottomRight(380, 150, 60, 60), key: OptionsKey, onClick: onOptions, clickSound: ClickSound);
        SoundSwitch(screen);
        Ui.FadeMotion(screen.Object);
        var title = screen.Object.Add(new TweenVisible { defaultShown = true, ignoreTimescale = true });
        return new Parts(title, play.Object.Parent!, options);
    });

    /// <summary>The sound switch, which also brings back the player's choice when the menu starts.</summary>
    private static void SoundSwitch(LayoutRect screen)
    {
        var button = Ui.Button(screen, "SoundButton", Place.BottomRight(380, 150, 60, 240), caption: "Sound : On", clickSound: ClickSound);
        var sound = button.Object.Add(new UISoundButton { buttonText = button.GetInChildren<Text>() });
        button.onClick.Add(sound.Click);
    }

    /// <summary>The logo twice: a plum copy dropped below and right for its shadow, then the lettering with its thick outline.</summary>
    public static void LogoLettering(LayoutRect screen, Place place)
    {
        var shadow = Ui.Label(screen, "LogoShadow", place.Shifted(14, -16), Logo, size: LogoSize, color: InterfaceColors.Outline);
        shadow.Get<Outline>()!.effectDistance = new Vector2(LogoOutline, -LogoOutline);
        var logo = Ui.Label(screen, "Logo", place, Logo, size: LogoSize, color: LogoColor);
        logo.Get<Outline>()!.effectDistance = new Vector2(LogoOutline, -LogoOutline);
        logo.raycastTarget = false;
        shadow.raycastTarget = false;
    }
}
