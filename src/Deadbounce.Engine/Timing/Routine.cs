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

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
