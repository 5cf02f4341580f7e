namespace Deadbounce.Game.Level.Objects;

/// <summary>A saved level object that also takes part in rewind (moving platforms, vents).</summary>
public abstract class RewindableSaveableObject : SaveableObject, IRewindable
{
    public abstract bool destroyed { get; }

    public abstract void StartTurn();

    public abstract void Rewind();
}
