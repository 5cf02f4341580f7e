namespace Deadbounce.Game.Level.Constructs;

/// <summary>Which way a moving platform slides.</summary>
public enum PlatformMoveType : byte
{
    NONE = 0,
    HORIZONTAL = 1,
    VERTICAL = 2,
}
