using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>
/// A switch for one audio source, such as the music, remembered under its own preference. Switches on screen under the
/// same preference follow each other, and a switch that comes back into view reads the preference again.
/// </summary>
public sealed class UIMuteButton : Component
{
    private static readonly List<UIMuteButton> _shown = [];

    public Text? buttonText;
    public AudioSource? sound;
    public string prefsKey = "";
    public string languageKey = "";

    static UIMuteButton() => Runtime.OnReset(_shown.Clear);

    private bool stored => PlatformServices.Preferences.GetInt(prefsKey, 1) == 1;

    protected override void WhenStarted() => SetSound(stored);

    protected override void WhenEnabled()
    {
        _shown.Add(this);
        SetSound(stored);
    }

    protected override void WhenDisabled() => _shown.Remove(this);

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
        foreach (var other in _shown)
        {
            if (other != this && other.prefsKey == prefsKey)
                other.SetSound(on);
        }
    }
}
