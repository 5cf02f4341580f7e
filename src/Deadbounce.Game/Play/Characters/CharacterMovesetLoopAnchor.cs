namespace Deadbounce.Game.Play.Characters;

/// <summary>Which end of a leg's loop falls on a whole cycle: END finishes on the loop's last frame, START begins on its first.</summary>
public enum CharacterMovesetLoopAnchor
{
    END = 0,
    START = 1,
}
