namespace Deadbounce.Engine.Platform;

/// <summary>A channel that reminders are sent on; importance 3 is the default level.</summary>
public sealed record NotificationChannel(string id, string name, int importance, string description);
