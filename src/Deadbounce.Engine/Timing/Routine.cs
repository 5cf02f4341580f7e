using System.Collections;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Timing;

/// <summary>A running routine. Yield another routine or an enumerator to wait for it to end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Wait? Waiting;
    internal WaitState WaitState;
    internal Routine? WaitingFor;

    private bool _running;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
        IsRunning = true;
    }

    public Component? Owner { get; }

    /// <summary>Kept in step with its owner's count of running routines, and its object's, so that stopping them all is free when there are none.</summary>
    public bool IsRunning
    {
        get => _running;
        internal set
        {
            if (_running == value)
                return;
            _running = value;
            if (Owner is not { } owner)
                return;
            var change = value ? 1 : -1;
            owner.RunningRoutines += change;
            owner.Object.RunningRoutines += change;
        }
    }

    public void Stop() => IsRunning = false;
}
