/*
 * Holds the schedule in memory and rewrites the whole file after each change, so that the next
 * run's constructor can load it. Send stores a reminder and starts its timer; the timer, or the
 * owner when timers are off, calls DeliverDue, which takes out what is due and passes it to
 * Deliver. Timer callbacks arrive on pool threads, so the schedule is shared between threads and
 * guarded by one lock.
 */
using System.Globalization;
using System.Text;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Platform;

/// <summary>
/// Reminders kept in a file of the data folder, so that they outlive the process. Each waits on a timer of its own;
/// one that falls due while the game still runs in the background (minimised) goes to the desktop's notifier. Times are
/// kept in the invariant round-trip form; an unreadable file gives an empty schedule.
/// </summary>
public sealed class LocalNotificationService : INotificationService, IDisposable
{
    public const string fileName = "notifications.txt";

    private readonly object _lock = new();
    private readonly string _file;
    private readonly IDesktopNotifier? _notifier;
    /// <summary>
    /// The timer is null when useTimers is false.
    /// </summary>
    private readonly List<(LocalNotification notification, string channelId, Timer? timer)> _scheduled = [];
    private readonly List<NotificationChannel> _channels = [];

    public LocalNotificationService(string dataFolder, IDesktopNotifier? notifier, bool useTimers = true)
    {
        _file = Path.Combine(dataFolder, fileName);
        _notifier = notifier;
        this.useTimers = useTimers;
        // Must come last: Load needs the file path, and the timers it starts depend on useTimers.
        Load();
    }

    /// <summary>
    /// Unavailable makes RegisterChannel and Send do nothing lasting; Failing still keeps
    /// reminders, but Deliver logs a warning in place of showing them.
    /// </summary>
    public StandInMode mode { get; set; } = StandInMode.On;

    /// <summary>Timers deliver on their own; without them the owner calls <see cref="DeliverDue"/>.</summary>
    public bool useTimers { get; }

    public IReadOnlyList<LocalNotification> scheduled
    {
        get
        {
            // Hands out a copy, so a caller can go through it while a timer removes entries.
            lock (_lock)
                return _scheduled.Select(s => s.notification).ToList();
        }
    }

    public IReadOnlyList<NotificationChannel> channels => _channels;

    public void RegisterChannel(NotificationChannel channel)
    {
        if (mode == StandInMode.Unavailable)
            return;
        lock (_lock)
        {
            // The first channel registered under an id stays; later ones with the same id are
            // ignored.
            if (!_channels.Exists(c => c.id == channel.id))
                _channels.Add(channel);
        }
    }

    public void Send(LocalNotification notification, string channelId)
    {
        if (mode == StandInMode.Unavailable)
        {
            Log.Info($"No reminders on this desktop: \"{notification.title}\" is not kept.");
            return;
        }
        lock (_lock)
        {
            // A reminder already due starts with a zero wait, but its callback has to wait for
            // this lock and so finds the entry in the list.
            _scheduled.Add((notification, channelId, StartTimer(notification)));
            Write();
        }
    }

    public void CancelAll()
    {
        lock (_lock)
        {
            // Disposing does not stop a callback already under way; that one finds the list empty
            // and delivers nothing.
            foreach (var entry in _scheduled)
                entry.timer?.Dispose();
            _scheduled.Clear();
            Write();
        }
    }

    /// <summary>Hands every reminder due by the game clock to the notifier and forgets it.</summary>
    public int DeliverDue()
    {
        List<LocalNotification> due;
        lock (_lock)
        {
            var now = Time.LocalNow;
            due = [];
            // Going backwards keeps RemoveAt from shifting entries not yet visited, and inserting
            // at the front restores the order. With A and C due out of A, B, C, C is taken first,
            // then A goes before it, giving A, C.
            for (var i = _scheduled.Count - 1; i >= 0; i--)
            {
                if (_scheduled[i].notification.fireTime > now)
                    continue;
                due.Insert(0, _scheduled[i].notification);
                // One call takes everything due, so the timers of the other due reminders are
                // stopped as well.
                _scheduled[i].timer?.Dispose();
                _scheduled.RemoveAt(i);
            }
            // Written before delivery, so a reminder that the notifier fails to show is still
            // forgotten, not repeated.
            if (due.Count > 0)
                Write();
        }
        // Runs outside the lock, so a slow notifier does not hold up Send or CancelAll.
        foreach (var notification in due)
            Deliver(notification);
        return due.Count;
    }

    /// <summary>
    /// Stops the timers only; the entries stay in the file for the next run.
    /// </summary>
    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var entry in _scheduled)
                entry.timer?.Dispose();
        }
    }

    private void Deliver(LocalNotification notification)
    {
        if (mode == StandInMode.Failing)
        {
            Log.Warning($"The reminder \"{notification.title}\" could not be shown: the notifier is set to fail.");
            return;
        }
        if (_notifier is null || !_notifier.Notify(notification.title, notification.text))
            Log.Info($"Reminder due, with no desktop notifier to show it: {notification.title}: {notification.text}");
    }

    private Timer? StartTimer(LocalNotification notification)
    {
        if (!useTimers)
            return null;
        var wait = notification.fireTime - Time.LocalNow;
        // A time already past gives a negative wait, raised here to 0 so that the timer fires at
        // once. The infinite period makes it fire a single time.
        var due = (long)Math.Clamp(wait.TotalMilliseconds, 0, int.MaxValue - 1);
        return new Timer(_ => DeliverDue(), null, due, Timeout.Infinite);
    }

    private void Write()
    {
        var text = new StringBuilder();
        // The order is time, channel, title, text, small icon, large icon. Load picks fields by
        // position, so both must change together.
        foreach (var (n, channel, _) in _scheduled)
        {
            text.Append(n.fireTime.ToString("o", CultureInfo.InvariantCulture)).Append('\t').Append(Escape(channel)).Append('\t')
                .Append(Escape(n.title)).Append('\t').Append(Escape(n.text)).Append('\t').Append(Escape(n.smallIcon)).Append('\t')
                .Append(Escape(n.largeIcon)).Append('\n');
        }
        try
        {
            AtomicFile.WriteAllBytes(_file, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The schedule in memory stays valid, and the next change writes all of it again.
            Log.Warning($"The reminders could not be written to {_file}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(_file))
            return;
        try
        {
            // Every line is parsed before any timer starts, so one bad line leaves the schedule
            // empty with nothing running.
            var read = new List<(LocalNotification, string)>();
            foreach (var line in File.ReadAllLines(_file, Encoding.UTF8))
            {
                if (line.Length == 0)
                    continue;
                var parts = line.Split('\t');
                if (parts.Length != 6 || !DateTime.TryParseExact(parts[0], "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var fire))
                    throw new FormatException("a reminder line cannot be read");
                read.Add((new LocalNotification(Unescape(parts[2]), Unescape(parts[3]), Unescape(parts[4]), Unescape(parts[5]), fire), Unescape(parts[1])));
            }
            foreach (var (n, channel) in read)
                _scheduled.Add((n, channel, StartTimer(n)));
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warning($"The reminders file {_file} is damaged ({e.Message}); no reminder is kept.");
        }
    }

    /// <summary>
    /// A tab inside a text is written as a backslash and t, so splitting a line at tabs cuts only
    /// between fields.
    /// </summary>
    private static readonly LineEscape _escape = new('\t', 't');

    private static string Escape(string s) => _escape.Escape(s);

    private static string Unescape(string s) => _escape.Unescape(s);
}
