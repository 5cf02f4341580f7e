namespace Deadbounce.Engine.Platform;

/// <summary>A modal alert with a title, a message and one button, drawn over the game.</summary>
public interface IAlertService
{
    /// <summary>Shows the alert; <paramref name="dismissed"/> runs on the main thread when it is closed.</summary>
    void Show(string title, string message, string button, Action? dismissed);

    bool IsShowing { get; }
}
