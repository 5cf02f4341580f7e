using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Objects;

/// <summary>The base of scene objects that rewind but are not stored in the level file.</summary>
public abstract class RewindableObject : Component, IRewindable
{
    public abstract bool destroyed { get; }

    public abstract void StartTurn();

    public abstract void Rewind();
}
