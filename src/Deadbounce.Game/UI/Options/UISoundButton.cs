using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>The game's one sound switch: it turns the listener up or down and says which in its label.</summary>
public sealed class UISoundButton : Component
{
    public const string soundKey = "sound";

    public Text? buttonText;

    protected override void WhenStarted() => SetSound(PlatformServices.Preferences.GetInt(soundKey, 1) == 1);

    public void SetSound(bool on)
    {
        if (buttonText is not null)
            buttonText.text = Localisation.Get("SOUND") + " : " + Localisation.Get(on ? "ON" : "OFF");
        AudioListener.Volume = on ? 1 : 0;
    }

    /// <summary>Bound to the button.</summary>
    public void Click()
    {
        var on = PlatformServices.Preferences.GetInt(soundKey, 1) != 1;
        PlatformServices.Preferences.SetInt(soundKey, on ? 1 : 0);
        PlatformServices.Preferences.Save();
        SetSound(on);
    }
}
