using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Interface;

/// <summary>One corner of interface geometry: while a graphic builds it, in its rectangle's local space; once drawn, in screen pixels.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
