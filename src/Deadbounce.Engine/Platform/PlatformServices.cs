namespace Deadbounce.Engine.Platform;

/// <summary>What lies outside the process, as the running host provides it. Every service has a quiet default.</summary>
public static class PlatformServices
{
    public static IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();

    public static IAlertService Alerts { get; set; } = new LoggedAlertService();

    public static ILinkOpener Links { get; set; } = new LoggedLinkOpener();

    public static IDownloadService Downloads { get; set; } = new HttpDownloadService();

    public static IBillingService Billing { get; set; } = new QuietBillingService();

    public static IAdService Ads { get; set; } = new QuietAdService();

    public static INotificationService Notifications { get; set; } = new QuietNotificationService();

    /// <summary>The folder for saves, settings and preferences; the host checks that it can be written.</summary>
    public static string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "deadbounce-data");

    /// <summary>Device identifier and application version, as the game reports them.</summary>
    public static string DeviceId { get; set; } = "local-device";

    public static string AppVersion { get; set; } = "1.0.0";

    /// <summary>Asks the host to end the process after this frame.</summary>
    public static Action RequestQuit { get; set; } = static () => { };

    public static int TargetFrameRate { get; set; } = 60;
}
