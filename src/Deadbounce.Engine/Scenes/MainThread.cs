namespace Deadbounce.Engine.Scenes;

/// <summary>Hands the results of asynchronous work back to the main thread, polled once a frame.</summary>
public static class MainThread
{
    private static readonly List<(Task Task, Action<Task> Then)> _waiting = new();
    private static readonly Queue<Action> _posted = new();
    private static readonly object _gate = new();

    public static int Pending
    {
        get
        {
            lock (_gate)
                return _waiting.Count + _posted.Count;
        }
    }

    public static void When<T>(Task<T> task, Action<Task<T>> then)
    {
        lock (_gate)
            _waiting.Add((task, t => then((Task<T>)t)));
    }

    /// <summary>Runs an action on the main thread at the next poll; safe from any thread.</summary>
    public static void Post(Action action)
    {
        lock (_gate)
            _posted.Enqueue(action);
    }

    /// <summary>Runs what is ready. The frame loop calls it before each frame.</summary>
    public static void Poll()
    {
        List<Action>? ready = null;
        lock (_gate)
        {
            for (var i = _waiting.Count - 1; i >= 0; i--)
            {
                if (!_waiting[i].Task.IsCompleted)
                    continue;
                var (task, then) = _waiting[i];
                _waiting.RemoveAt(i);
                (ready ??= new()).Insert(0, () => then(task));
            }
            while (_posted.Count > 0)
                (ready ??= new()).Add(_posted.Dequeue());
        }
        if (ready is null)
            return;
        foreach (var action in ready)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Runtime.ReportException(e, null, "in a main-thread callback");
            }
        }
    }

    internal static void Reset()
    {
        lock (_gate)
        {
            _waiting.Clear();
            _posted.Clear();
        }
    }
}
