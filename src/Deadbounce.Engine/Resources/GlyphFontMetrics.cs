namespace Deadbounce.Engine.Resources;

/// <summary>
/// Line metrics of a glyph atlas in pixels at <see cref="EmSize"/>. <see cref="Ascent"/> and <see cref="Descent"/> are
/// both positive distances from the baseline; <see cref="DistanceRange"/> is how many pixels one full step of a
/// distance-field page spans (0 for an alpha page).
/// </summary>
public readonly record struct GlyphFontMetrics(float EmSize, float DistanceRange, float Ascent, float Descent, float LineGap)
{
    public float LineHeight => Ascent + Descent + LineGap;
}
