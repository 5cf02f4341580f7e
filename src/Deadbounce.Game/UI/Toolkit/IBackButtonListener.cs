namespace Deadbounce.Game.UI.Toolkit;

/// <summary>Something that the back key can close: a popup, the pause prompt, the map, the application.</summary>
public interface IBackButtonListener
{
    void OnBackButtonClicked();
}
