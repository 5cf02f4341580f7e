/*
 * Runs enumerator-based routines by keeping each suspended one in a list for the point of the
 * frame at which it is next looked at. Run empties one list and, for each routine whose wait is
 * over, calls Advance, which steps the body until it yields something to wait for and files it in
 * a list again. Stopping only clears IsRunning, which also corrects the owner's counts; the stale
 * entry is dropped when its list next runs.
 */
using System.Collections;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Timing;

/// <summary>Advances routines at their points of the frame: after a physics step, in the frame, at its end.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _frame = new();
    private readonly List<Routine> _physics = new();
    private readonly List<Routine> _endOfFrame = new();
    /// <summary>
    /// Shared by all the passes, so Run must not be called from inside a routine: clearing this
    /// list while it is being enumerated would throw.
    /// </summary>
    private readonly List<Routine> _swap = new();
    private readonly List<Routine>[] _lists;

    public RoutineScheduler() => _lists = [_frame, _physics, _endOfFrame];

    /// <summary>
    /// Includes stopped routines whose list has not run since.
    /// </summary>
    public int Count => _frame.Count + _physics.Count + _endOfFrame.Count;

    /// <summary>Starts a routine that belongs to no object, such as one of a background runner.</summary>
    public Routine StartDetached(IEnumerator body) => Start(null, body);

    internal Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner is not null && (!owner.IsLive || !owner.Object.ActiveInHierarchy))
        {
            Platform.Log.Warning($"A routine cannot start on '{owner.Object.Path}' because the object is not active.");
            // The constructor already counted the routine as running; this takes it off the
            // owner's counts again. The caller gets an ended routine, not null.
            routine.IsRunning = false;
            return routine;
        }
        // The body runs up to its first wait before Start returns, so a short routine may already
        // have ended by then.
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        if (owner.RunningRoutines > 0)
            StopWhere(owner, static (r, o) => r.Owner == o);
    }

    /// <summary>
    /// Stops the routines of every component of the object. An object that goes inactive stops them, with each of its
    /// children, so that one with none costs nothing.
    /// </summary>
    internal void StopAllOn(SceneObject obj)
    {
        if (obj.RunningRoutines > 0)
            StopWhere(obj, static (r, o) => r.Owner?.Object == o);
    }

    internal void RunFrame() => Run(_frame);

    internal void RunPhysicsStep() => Run(_physics);

    internal void RunEndOfFrame() => Run(_endOfFrame);

    internal void Reset()
    {
        // Flags go down before the lists are cleared, so that the owners' counts fall with them.
        // The key is unused here.
        StopWhere(0, static (_, _) => true);
        _frame.Clear();
        _physics.Clear();
        _endOfFrame.Clear();
    }

    private void StopWhere<TKey>(TKey key, Func<Routine, TKey, bool> matches)
    {
        foreach (var list in _lists)
        {
            foreach (var r in list)
            {
                if (matches(r, key))
                    r.IsRunning = false;
            }
        }
    }

    private void Run(List<Routine> list)
    {
        if (list.Count == 0)
            return;
        _swap.Clear();
        _swap.AddRange(list);
        // Emptied before anything advances, so routines that are filed again or started during
        // this pass wait for a later one.
        list.Clear();
        foreach (var routine in _swap)
        {
            if (!routine.IsRunning)
                continue;
            // A stopped or failed routine releases its waiter just as a finished one does. If it
            // ends earlier in this same pass, the waiter goes on in this pass too.
            if (routine.WaitingFor is { IsRunning: true })
            {
                list.Add(routine);
                continue;
            }
            routine.WaitingFor = null;
            // Physics and end-of-frame waits are over at once here, since being in their list is
            // the wait itself.
            if (routine.Waiting is not null && !routine.Waiting.IsOver(ref routine.WaitState))
            {
                list.Add(routine);
                continue;
            }
            Advance(routine);
        }
    }

    private void Advance(Routine routine)
    {
        routine.Waiting = null;
        while (routine.IsRunning)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Runtime.ReportException(e, routine.Owner, "in a routine");
                // An exception ends the whole routine, including the outer enumerators waiting on
                // the nested one that threw.
                routine.IsRunning = false;
                return;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // ignored.
            if (!routine.IsRunning)
                return;
            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    routine.IsRunning = false;
                    return;
                }
                // A finished nested enumerator hands back to the one that yielded it at once,
                // without losing a frame.
                continue;
            }
            switch (top.Current)
            {
                case null:
                    routine.Waiting = Wait.NextFrame;
                    // Begun at frame 10, this wait ends at frame 11, so a routine filed before the
                    // pass of frame 10 is still held back by that pass.
                    routine.WaitState = Wait.NextFrame.Begin();
                    _frame.Add(routine);
                    return;
                case Wait wait:
                    routine.Waiting = wait;
                    // The state is stored on the routine because one Wait, such as NextFrame, can
                    // serve many routines at once.
                    routine.WaitState = wait.Begin();
                    (wait.Kind switch
                    {
                        WaitKind.PhysicsStep => _physics,
                        WaitKind.EndOfFrame => _endOfFrame,
                        _ => _frame,
                    }).Add(routine);
                    return;
                case Routine other:
                    // Waiting for a routine that has already ended costs no frame.
                    if (!other.IsRunning)
                        continue;
                    routine.WaitingFor = other;
                    _frame.Add(routine);
                    return;
                case IEnumerator nested:
                    routine.Stack.Push(nested);
                    continue;
                // Any other yielded value, such as a number, waits one frame just as null does.
                default:
                    routine.Waiting = Wait.NextFrame;
                    routine.WaitState = Wait.NextFrame.Begin();
                    _frame.Add(routine);
                    return;
            }
        }
    }
}
