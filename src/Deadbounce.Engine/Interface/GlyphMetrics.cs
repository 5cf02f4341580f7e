using System.Numerics;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// One character of a font at the font's own size, in pixels. The bearing runs from the pen on the baseline to
/// the glyph's top-left corner (y up).
/// </summary>
public readonly record struct GlyphMetrics(float Advance, Vector2 Bearing, Vector2 Size, Vector2 UvMin, Vector2 UvMax);
