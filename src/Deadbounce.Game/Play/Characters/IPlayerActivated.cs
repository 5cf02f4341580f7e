namespace Deadbounce.Game.Play.Characters;

/// <summary>A trigger in the level that reacts when the walking character passes through it.</summary>
public interface IPlayerActivated
{
    void Activate();
}
