using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.UI.Options;

/// <summary>A switch for one audio source, such as the music, remembered under its own preference.</summary>
public sealed class UIMuteButton : PreferenceSwitch
{
    public Text? buttonText;
    public AudioSource? sound;
    public string prefsKey = "";
    public string languageKey = "";

    protected override string preferenceKey => prefsKey;

    public override void SetSound(bool on)
    {
        if (buttonText is not null)
            buttonText.text = Localisation.Get(languageKey) + " : " + Localisation.Get(on ? "ON" : "OFF");
        if (sound is not null)
            sound.mute = !on;
    }
}
