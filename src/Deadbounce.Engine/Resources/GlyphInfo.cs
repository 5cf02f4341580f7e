namespace Deadbounce.Engine.Resources;

/// <summary>
/// One glyph of a glyph atlas, in pixels at the atlas's em size. <see cref="BearingY"/> is the height of the rectangle's
/// top above the baseline and <see cref="BearingX"/> the distance from the pen to its left edge; both include the
/// distance-field margin, so the rectangle drawn at the pen plus the bearings lines up.
/// </summary>
public readonly record struct GlyphInfo(int Codepoint, float Advance, float BearingX, float BearingY, PixelRect Rect);
