using System.Numerics;

namespace Deadbounce.Engine.Input;

/// <summary>One finger in this frame. Positions are screen pixels from the bottom-left corner.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, float DeltaTime);
