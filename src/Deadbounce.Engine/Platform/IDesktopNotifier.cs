namespace Deadbounce.Engine.Platform;

/// <summary>The desktop's own notifier, where there is one: shows a reminder now and says whether it could.</summary>
public interface IDesktopNotifier
{
    bool Notify(string title, string text);
}
