namespace Deadbounce.Game.Level.Objects;

/// <summary>Something that takes a snapshot when a shot is fired and restores it when the shot is rewound.</summary>
public interface IRewindable
{
    bool destroyed { get; }

    void StartTurn();

    void Rewind();
}
