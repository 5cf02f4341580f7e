using Deadbounce.Game.Level.Catalogue;

namespace Deadbounce.Game.Meta.Menu;

/// <summary>The shared popup of a gate: its three test levels and the ways past it.</summary>
public interface IGatePopup
{
    void Show(GateInfo gate, int currentGateLevel, Action play, Action? pass, Action? close, bool dimBackground);
}
