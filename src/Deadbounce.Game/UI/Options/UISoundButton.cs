using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.UI.Options;

/// <summary>The game's one sound switch: it turns the listener up or down and says which in its label.</summary>
public sealed class UISoundButton : PreferenceSwitch
{
    public const string soundKey = "sound";

    public Text? buttonText;

    protected override string preferenceKey => soundKey;

    public override void SetSound(bool on)
    {
        if (buttonText is not null)
            buttonText.text = Localisation.Get("SOUND") + " : " + Localisation.Get(on ? "ON" : "OFF");
        AudioListener.Volume = on ? 1 : 0;
    }
}
