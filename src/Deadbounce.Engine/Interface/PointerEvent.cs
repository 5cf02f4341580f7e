using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>One finger as the interface follows it from down to up. Positions are screen pixels from the bottom-left corner.</summary>
public sealed class PointerEvent
{
    public int FingerId { get; internal init; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement of this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the finger's press (its down or click handler); none after a drag took over.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The pointer target under the finger.</summary>
    public SceneObject? Hovered { get; internal set; }

    public SceneObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Wheel steps, positive away from the user; only in scroll events.</summary>
    public float ScrollDelta { get; internal set; }
}
