namespace Deadbounce.Game.UI.Persistent;

/// <summary>A popup that can start a level: it is opened with its callbacks, the way to play, and whether the background dims.</summary>
public interface ILevelStartPopup
{
    void Show(Action? onShown, Action? onClosed, Action play, bool dimBackground);
}
