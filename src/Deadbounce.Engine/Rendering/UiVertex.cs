using System.Numerics;
using System.Runtime.InteropServices;

namespace Deadbounce.Engine.Rendering;

/// <summary>A screen-interface vertex: screen pixels from the bottom-left, texture coordinates, straight-alpha colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
