using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// One character of a font, in atlas pixels at the font's em size. <see cref="Rect"/> is the glyph's place in the
/// atlas from its bottom-left; <see cref="BearingX"/> runs from the pen to the rectangle's left edge and
/// <see cref="BearingY"/> from the baseline up to its top.
/// </summary>
public readonly record struct Glyph(int Codepoint, float Advance, float BearingX, float BearingY, Rect Rect);
