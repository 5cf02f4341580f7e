using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Meta.Notifications;

/// <summary>
/// The come-back and lives-full reminders. Everything is cancelled when the game starts or resumes and
/// scheduled afresh when it pauses or quits, so at most two reminders wait, and only while the game is away.
/// </summary>
public sealed class HX4Notifications : Component
{
    public const string sendLivesNotificationKey = "sendLivesNotification";
    public const string askedForNotificationsKey = "askedForNotifications";
    public const string channelId = "default_channel";
    public const string smallIcon = "icon_0";
    public const string largeIcon = "icon_1";
    public const int comeBackSeconds = 259200;

    public static readonly NotificationChannel channel = new(channelId, "Default Channel", 3, "Generic notifications");

    public static HX4Notifications? instance;

    static HX4Notifications() => Runtime.OnReset(static () => instance = null);

    public static bool sendLivesNotification
    {
        get => PlatformServices.Preferences.GetInt(sendLivesNotificationKey, 1) == 1;
        set => PlatformServices.Preferences.SetInt(sendLivesNotificationKey, value ? 1 : 0);
    }

    protected override void WhenCreated()
    {
        if (instance is { Exists: true } && instance != this)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Registers the channel once per install.</summary>
    public static void AskForNotifications()
    {
        var preferences = PlatformServices.Preferences;
        if (preferences.GetInt(askedForNotificationsKey, 0) == 1)
            return;
        PlatformServices.Notifications.RegisterChannel(channel);
        preferences.SetInt(askedForNotificationsKey, 1);
    }

    public static void OnResume() => PlatformServices.Notifications.CancelAll();

    public static void OnExit()
    {
        var service = PlatformServices.Notifications;
        service.CancelAll();
        var now = Time.LocalNow;
        Send(service, "COME_BACK_TITLE", "COME_BACK_TEXT", now.AddSeconds(comeBackSeconds));
        if (!sendLivesNotification || _TEMP_Progress.energy is not { } lives || lives.energy > 0)
            return;
        // The moment the last unit arrives: the one under way, then one rate for each of the rest.
        var seconds = (long)lives.rechargeTimer.TotalSeconds + (long)lives.rechargeRate * (lives.maxEnergy - 1);
        Send(service, "LIVES_FULL_TITLE", "LIVES_FULL_TEXT", now.AddSeconds(seconds));
    }

    private static void Send(INotificationService service, string titleKey, string textKey, DateTime fireTime) =>
        service.Send(new LocalNotification(Localisation.Get(titleKey), Localisation.Get(textKey), smallIcon, largeIcon, fireTime), channelId);
}
