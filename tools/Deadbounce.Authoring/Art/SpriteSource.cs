using System.Numerics;

namespace Deadbounce.Authoring.Art;

/// <summary>
/// One sprite to bake, as read from its SVG: the SVG text that draws it alone, and its placement in the document's
/// units. A missing <see cref="Bounds"/> means the drawing's own extent; a missing <see cref="Pivot"/> means its centre.
/// <see cref="Slice"/> holds nine-slice borders as left, top, right, bottom in document units.
/// </summary>
public sealed record SpriteSource(
    string Name,
    string File,
    int Line,
    string Svg,
    SvgBox ViewBox,
    float Scale,
    float PixelsPerUnit,
    SvgBox? Bounds,
    Vector2? Pivot,
    Vector4? Slice);
