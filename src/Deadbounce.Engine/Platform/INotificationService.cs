namespace Deadbounce.Engine.Platform;

/// <summary>Local reminders that the device shows while the game is closed.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    void Send(LocalNotification notification, string channelId);

    /// <summary>Removes every reminder scheduled and not yet shown.</summary>
    void CancelAll();
}
