/*
 * Creates the local billing, ad and reminder services, hands them to PlatformServices and gives
 * each a setting that reads and writes its mode as a word. Install does the wiring; every setting
 * is made by Switch, which turns the mode into text with Name and text back into a mode with
 * Parse. The static properties hold the services of the latest Install and are null until it has
 * run.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Meta.Startup;

namespace Deadbounce.Content.StandIns;

/// <summary>
/// Puts the local stand-ins behind the billing, ad and reminder services, each with its switch in the settings file:
/// on (the default), unavailable, or failing.
/// </summary>
public static class StandInServices
{
    public const string BillingKey = "storeStandIn";
    public const string AdsKey = "adsStandIn";
    public const string NotificationsKey = "remindersStandIn";

    public static LocalBillingService? billing { get; private set; }

    public static LocalAdService? ads { get; private set; }

    public static LocalNotificationService? notifications { get; private set; }

    public static void Install(string dataFolder, IDesktopNotifier? notifier, bool useTimers = true)
    {
        // A repeated Install disposes the previous reminder service before replacing it; on the
        // first call there is none to dispose.
        notifications?.Dispose();
        billing = new LocalBillingService();
        ads = new LocalAdService();
        notifications = new LocalNotificationService(dataFolder, notifier, useTimers);
        PlatformServices.Billing = billing;
        PlatformServices.Ads = ads;
        PlatformServices.Notifications = notifications;
        // The settings' lambdas capture these locals, not the static properties, so they stay
        // bound to this call's services even if a later Install replaces the properties.
        var b = billing;
        var a = ads;
        var n = notifications;
        SettingsFile.Add(Switch(BillingKey, "The test store: on sells for nothing after a sheet that says so; unavailable or failing.", () => b.mode, m => b.mode = m));
        SettingsFile.Add(Switch(AdsKey, "The house ads and reward clip: on, unavailable or failing.", () => a.mode, m => a.mode = m));
        SettingsFile.Add(Switch(NotificationsKey, "The reminders, shown by the desktop's notifier while the game is minimised: on, unavailable or failing.", () => n.mode, m => n.mode = m));
    }

    /// <summary>
    /// The words must match those Parse accepts, or a written setting could not be read back.
    /// </summary>
    public static string Name(StandInMode mode) => mode switch
    {
        StandInMode.Unavailable => "unavailable",
        StandInMode.Failing => "failing",
        _ => "on",
    };

    /// <summary>
    /// Case and surrounding spaces are ignored, so " Failing " gives Failing; an unknown word gives
    /// null.
    /// </summary>
    public static StandInMode? Parse(string text) => text.Trim().ToLowerInvariant() switch
    {
        "on" => StandInMode.On,
        "unavailable" => StandInMode.Unavailable,
        "failing" => StandInMode.Failing,
        _ => null,
    };

    private static SettingsFile.Setting Switch(string key, string comment, Func<StandInMode> get, Action<StandInMode> set) =>
        new(key, comment, () => Name(get()), value =>
        {
            // An unknown word leaves the mode untouched, so the warning's Name(get()) reports the
            // value still in force.
            if (Parse(value) is { } mode)
                set(mode);
            else
                Log.Warning($"{SettingsFile.fileName}: \"{value}\" is not on, unavailable or failing; {key} stays {Name(get())}.");
        });
}
