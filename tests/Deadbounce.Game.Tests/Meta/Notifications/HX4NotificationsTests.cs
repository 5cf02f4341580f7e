/*
 * Checks which reminders are scheduled when the player leaves, and when they fire. A come-back
 * reminder is set for three days later, and a second one for the moment the lives are full if none
 * are left and its setting is on. Lives belong to the progress state, so tests initialise that and
 * spend lives before calling OnExit.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Meta.Notifications;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Notifications;

[Collection(RuntimeCollection.Name)]
public class HX4NotificationsTests
{
    /// <summary>
    /// Five hours behind UTC, so that a fire time left in UTC would fail the comparison.
    /// </summary>
    private static readonly TimeZoneInfo _zone = TimeZoneInfo.CreateCustomTimeZone("UTC-5", TimeSpan.FromHours(-5), "UTC-5", "UTC-5");

    /// <summary>
    /// A first launch has 5 lives, so the loop spends 5 - lives of them; lives: 1 means four uses.
    /// </summary>
    private static void Start(int lives)
    {
        _TEMP_Progress.loadCatalogue = () => new FakeCatalogue();
        _TEMP_Progress.Initialize();
        for (var i = 5; i > lives; i--)
            _TEMP_Progress.energy!.Use();
    }

    [Fact]
    public void Leaving_with_no_lives_schedules_the_come_back_and_the_lives_full_reminders_in_local_time()
    {
        using var scope = new MetaScope(_zone);
        Start(lives: 0);
        // The first unit left full at the start; 800 s later, 1000 s remain on the unit under way.
        scope.clock.Advance(TimeSpan.FromSeconds(800));

        HX4Notifications.OnExit();

        var localNow = MetaScope.start.UtcDateTime.AddHours(-5).AddSeconds(800);
        var scheduled = scope.notifications.scheduled;
        Assert.Equal(2, scheduled.Count);
        Assert.All(scheduled, s => Assert.Equal(HX4Notifications.channelId, s.channelId));
        Assert.Equal((Localisation.Get("COME_BACK_TITLE"), localNow.AddDays(3)), (scheduled[0].notification.title, scheduled[0].notification.fireTime));
        // Five units take 5 * 1800 = 9000 s from the start and 800 have passed. The remaining 8200
        // are the 1000 on the current unit and 4 * 1800 for the others.
        Assert.Equal((Localisation.Get("LIVES_FULL_TEXT"), localNow.AddSeconds(8200)), (scheduled[1].notification.text, scheduled[1].notification.fireTime));
        Assert.Equal(("icon_0", "icon_1"), (scheduled[1].notification.smallIcon, scheduled[1].notification.largeIcon));
    }

    /// <summary>
    /// Each case fails one condition only: the first has a life left with the setting on, the
    /// second has no lives but the setting off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Only_the_come_back_reminder_goes_with_lives_left_or_with_the_lives_reminder_off(int lives, bool livesReminder)
    {
        using var scope = new MetaScope();
        Start(lives);
        HX4Notifications.sendLivesNotification = livesReminder;

        HX4Notifications.OnExit();
        // A second exit must not pile up another come-back reminder beside the first.
        HX4Notifications.OnExit();

        Assert.Single(scope.notifications.scheduled);
        // The setting is stored as 1 or 0, so the default of -1 would reveal a key that was not
        // written.
        Assert.Equal(livesReminder ? 1 : 0, scope.preferences.GetInt(HX4Notifications.sendLivesNotificationKey, -1));
    }

    [Fact]
    public void The_channel_is_registered_once()
    {
        using var scope = new MetaScope();

        HX4Notifications.AskForNotifications();
        HX4Notifications.AskForNotifications();

        Assert.Equal([HX4Notifications.channel], scope.notifications.channels);
        Assert.Equal(("Default Channel", 3), (HX4Notifications.channel.name, HX4Notifications.channel.importance));
    }
}
