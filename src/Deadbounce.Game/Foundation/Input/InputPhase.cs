namespace Deadbounce.Game.Foundation.Input;

/// <summary>A finger slot's phase this frame.</summary>
public enum InputPhase
{
    NONE = 0,
    BEGAN = 1,
    HELD = 2,
    ENDED = 3,
}
