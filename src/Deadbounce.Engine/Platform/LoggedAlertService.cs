namespace Deadbounce.Engine.Platform;

/// <summary>The headless alert: logs it and closes it at once.</summary>
public sealed class LoggedAlertService : IAlertService
{
    public bool IsShowing => false;

    public void Show(string title, string message, string button, Action? dismissed)
    {
        Log.Info($"Alert: {title}: {message}");
        dismissed?.Invoke();
    }
}
