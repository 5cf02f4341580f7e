using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>Toggles of which at most one is on; without <see cref="allowSwitchOff"/> a click cannot turn the last one off.</summary>
public sealed class ToggleGroup : Component
{
    public bool allowSwitchOff;

    private readonly List<Toggle> _toggles = new();

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? ActiveToggle => _toggles.FirstOrDefault(static t => t.IsOn);

    public bool AnyOn => ActiveToggle is not null;

    public void SetAllTogglesOff()
    {
        foreach (var t in _toggles.ToArray())
            t.IsOn = false;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t != on && t.IsOn)
                t.IsOn = false;
        }
    }
}
