/*
 * Checks how LocalNotificationService keeps its schedule in a folder, delivers what has fallen due
 * and treats a file it cannot read. A manual clock replaces the static Time.Clock and the
 * service's timers are off, so time moves only through Advance and reminders go out only through
 * DeliverDue. The notifier records what it is shown.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Tests.Platform;

[Collection("Runtime")]
public sealed class LocalNotificationServiceTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2027, 3, 14, 12, 0, 0, TimeSpan.Zero);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "deadbounce-reminders", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock from before the
    /// swap, for Dispose to put back.
    /// </summary>
    private readonly TimeProvider _was = Time.Clock;
    private readonly ManualClock _clock = new(Start);
    private readonly Notifier _notifier = new();

    public LocalNotificationServiceTests()
    {
        Directory.CreateDirectory(_folder);
        Time.Clock = _clock;
    }

    public void Dispose()
    {
        Time.Clock = _was;
        Directory.Delete(_folder, recursive: true);
    }

    private sealed class Notifier : IDesktopNotifier
    {
        public List<(string title, string text)> shown { get; } = [];

        public bool Notify(string title, string text)
        {
            shown.Add((title, text));
            return true;
        }
    }

    private LocalNotificationService Service(StandInMode mode = StandInMode.On) => new(_folder, _notifier, useTimers: false) { mode = mode };

    /// <summary>
    /// Quotes, tab and line break are in the text because the file separates fields by tabs and
    /// reminders by lines.
    /// </summary>
    private static LocalNotification Reminder(string title, double inSeconds) =>
        new(title, "text; with \"quotes\"\tand a tab\nand a line", "icon_0", "icon_1", Time.LocalNow.AddSeconds(inSeconds));

    [Fact]
    public void The_schedule_outlives_the_process_and_a_reminder_goes_to_the_notifier_once_it_falls_due()
    {
        // The first service is disposed before the second opens, so the second can know the
        // reminders only from the folder.
        using (var first = Service())
        {
            first.Send(Reminder("Lives full!", 8200), "default_channel");
            first.Send(Reminder("Come back", 259200), "default_channel");
        }

        using var second = Service();
        Assert.Equal(["Lives full!", "Come back"], second.scheduled.Select(n => n.title));
        Assert.Equal(Start.UtcDateTime.AddSeconds(8200), second.scheduled[0].fireTime.ToUniversalTime());
        Assert.Equal(0, second.DeliverDue());

        _clock.Advance(TimeSpan.FromSeconds(8200));
        Assert.Equal(1, second.DeliverDue());
        Assert.Equal([("Lives full!", "text; with \"quotes\"\tand a tab\nand a line")], _notifier.shown);
        Assert.Equal(["Come back"], second.scheduled.Select(n => n.title));
        // A delivered reminder has left the schedule, so asking again at the same time shows
        // nothing twice.
        Assert.Equal(0, second.DeliverDue());

        second.CancelAll();
        // Opened while the second is still alive, so the cancellation must already be in the file.
        using var third = Service();
        Assert.Empty(third.scheduled);
    }

    [Theory]
    [InlineData(StandInMode.Unavailable, 0, 0)]
    [InlineData(StandInMode.Failing, 1, 0)]
    [InlineData(StandInMode.On, 1, 1)]
    public void Switched_off_nothing_is_kept_and_failing_nothing_is_shown(StandInMode mode, int kept, int shown)
    {
        using var service = Service(mode);
        service.Send(Reminder("Lives full!", 10), "default_channel");
        // Failing differs from Unavailable here: the reminder is accepted and kept, and only its
        // showing fails later.
        Assert.Equal(kept, service.scheduled.Count);

        _clock.Advance(TimeSpan.FromSeconds(11));
        service.DeliverDue();

        Assert.Equal(shown, _notifier.shown.Count);
    }

    [Theory]
    [InlineData("not a reminder at all\n")]
    [InlineData("2027-03-14T12:00:00.0000000Z\tdefault_channel\ttitle\n")]
    [InlineData("14/03/2027 12:00\tdefault_channel\ttitle\ttext\ticon_0\ticon_1\n")]
    [InlineData("2027-03-14T12:00:00.0000000Z\tdefault_channel\tti\\xtle\ttext\ticon_0\ticon_1\n")]
    public void An_unreadable_file_gives_an_empty_schedule(string text)
    {
        // The four texts break in different ways: no fields at all, too few fields, a date in
        // another format, and an unknown escape in an otherwise complete line.
        File.WriteAllText(Path.Combine(_folder, LocalNotificationService.fileName), text);

        using var service = Service();

        Assert.Empty(service.scheduled);
    }
}
