using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>
/// The game's one sound switch: it turns the listener up or down and says which in its label. The title and the
/// options each carry one, so every switch on screen follows a click on any of them, and a switch that comes back into
/// view reads the preference again.
/// </summary>
public sealed class UISoundButton : Component
{
    public const string soundKey = "sound";

    private static readonly List<UISoundButton> _shown = [];

    public Text? buttonText;

    static UISoundButton() => Runtime.OnReset(_shown.Clear);

    private static bool stored => PlatformServices.Preferences.GetInt(soundKey, 1) == 1;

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
        foreach (var other in _shown)
        {
            if (other != this)
                other.SetSound(on);
        }
    }
}
