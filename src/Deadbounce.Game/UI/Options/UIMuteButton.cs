using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>A switch for one audio source, such as the music, remembered under its own preference.</summary>
public sealed class UIMuteButton : Component
{
    public Text? buttonText;
    public AudioSource? sound;
    public string prefsKey = "";
    public string languageKey = "";

    protected override void WhenStarted() => SetSound(PlatformServices.Preferences.GetInt(prefsKey, 1) == 1);

    public void SetSound(bool on)
    {
        if (buttonText is not null)
            buttonText.text = Localisation.Get(languageKey) + " : " + Localisation.Get(on ? "ON" : "OFF");
        if (sound is not null)
            sound.mute = !on;
    }

    /// <summary>Bound to the button.</summary>
    public void Click()
    {
        var on = PlatformServices.Preferences.GetInt(prefsKey, 1) != 1;
        PlatformServices.Preferences.SetInt(prefsKey, on ? 1 : 0);
        PlatformServices.Preferences.Save();
        SetSound(on);
    }
}
