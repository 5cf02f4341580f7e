using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>
/// An on-off switch remembered as a preference, on (1) unless stored otherwise. The title and the options each carry
/// one, so every switch on screen under the same preference follows a click on any of them, and a switch that comes
/// back into view reads the preference again.
/// </summary>
public abstract class PreferenceSwitch : Component
{
    private static readonly List<PreferenceSwitch> _shown = [];

    static PreferenceSwitch() => Runtime.OnReset(_shown.Clear);

    /// <summary>The preference this switch is remembered under.</summary>
    protected abstract string preferenceKey { get; }

    private bool stored => PlatformServices.Preferences.GetInt(preferenceKey, 1) == 1;

    /// <summary>Shows and applies the state.</summary>
    public abstract void SetSound(bool on);

    protected override void WhenStarted() => SetSound(stored);

    protected override void WhenEnabled()
    {
        _shown.Add(this);
        SetSound(stored);
    }

    protected override void WhenDisabled() => _shown.Remove(this);

    /// <summary>Bound to the button: stores the other state and shows it on every switch of the same preference.</summary>
    public void Click()
    {
        var on = !stored;
        PlatformServices.Preferences.SetInt(preferenceKey, on ? 1 : 0);
        PlatformServices.Preferences.Save();
        SetSound(on);
        foreach (var other in _shown)
        {
            if (other != this && other.preferenceKey == preferenceKey)
                other.SetSound(on);
        }
    }
}
