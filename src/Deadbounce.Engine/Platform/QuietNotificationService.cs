/*
 * Records channels and reminders in two lists in call order, and exposes them as read-only views
 * that show later changes too.
 */
namespace Deadbounce.Engine.Platform;

/// <summary>Keeps the scheduled reminders in memory and shows none: tests and the headless host.</summary>
public sealed class QuietNotificationService : INotificationService
{
    private readonly List<NotificationChannel> _channels = [];
    private readonly List<(LocalNotification notification, string channelId)> _scheduled = [];

    public IReadOnlyList<NotificationChannel> channels => _channels;

    public IReadOnlyList<(LocalNotification notification, string channelId)> scheduled => _scheduled;

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel);

    public void Send(LocalNotification notification, string channelId) => _scheduled.Add((notification, channelId));

    /// <summary>
    /// Empties the reminders only; registered channels stay listed, and views already handed out
    /// become empty too.
    /// </summary>
    public void CancelAll() => _scheduled.Clear();
}
