using System.Numerics;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// Where the draws that follow land: a viewport in picture pixels (bottom-left origin), the matrix from the
/// vertices' space to clip space, and whether to clear first.
/// </summary>
public readonly record struct RenderView(RectInt Viewport, Matrix4x4 ViewProjection, bool ClearColor, Color Background, bool IsScreen = false);
