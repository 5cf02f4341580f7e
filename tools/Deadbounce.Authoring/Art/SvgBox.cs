namespace Deadbounce.Authoring.Art;

/// <summary>A rectangle in an SVG document's own units, y down.</summary>
public readonly record struct SvgBox(float X, float Y, float Width, float Height);
