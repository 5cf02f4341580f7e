using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Support;

/// <summary>
/// A fresh engine, data folder, preferences and wall clock for one test of the progress services, with recording
/// stand-ins for billing, ads and reminders; everything is put back afterwards.
/// </summary>
internal sealed class MetaScope : IDisposable
{
    public static readonly DateTimeOffset start = new(2027, 3, 14, 12, 0, 0, TimeSpan.Zero);

    private readonly RuntimeScope _runtime;
    private readonly TempFolder _folder;
    private readonly string _dataFolder;
    private readonly IPreferenceStore _preferences;
    private readonly IBillingService _billing;
    private readonly IAdService _ads;
    private readonly INotificationService _notifications;
    private readonly TimeProvider _clock;

    public MetaScope(TimeZoneInfo? zone = null, DateTimeOffset? now = null)
    {
        _runtime = new RuntimeScope();
        _folder = new TempFolder();
        (_dataFolder, _preferences, _clock) = (PlatformServices.DataFolder, PlatformServices.Preferences, Time.Clock);
        (_billing, _ads, _notifications) = (PlatformServices.Billing, PlatformServices.Ads, PlatformServices.Notifications);
        PlatformServices.DataFolder = _folder.path;
        PlatformServices.Preferences = preferences;
        PlatformServices.Billing = billing;
        PlatformServices.Ads = ads;
        PlatformServices.Notifications = notifications;
        clock = new ManualClock(now ?? start, zone);
        Time.Clock = clock;
    }

    public ManualClock clock { get; }

    public MemoryPreferenceStore preferences { get; } = new();

    public FakeBillingService billing { get; } = new();

    public FakeAdService ads { get; } = new();

    public QuietNotificationService notifications { get; } = new();

    /// <summary>Ends the run as a restart would: static state goes, files and preferences stay.</summary>
    public static void Restart() => Runtime.ResetAll();

    public void Dispose()
    {
        PlatformServices.DataFolder = _dataFolder;
        PlatformServices.Preferences = _preferences;
        PlatformServices.Billing = _billing;
        PlatformServices.Ads = _ads;
        PlatformServices.Notifications = _notifications;
        Time.Clock = _clock;
        _runtime.Dispose();
        _folder.Dispose();
    }
}
