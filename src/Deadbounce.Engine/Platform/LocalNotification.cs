namespace Deadbounce.Engine.Platform;

/// <summary>A reminder with its texts, icons and the local time at which it fires.</summary>
public sealed record LocalNotification(string title, string text, string smallIcon, string largeIcon, DateTime fireTime);
