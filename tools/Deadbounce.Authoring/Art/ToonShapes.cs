/*
 * Rewrites marked SVG shapes in place as layered groups. The public Expand collects the marked
 * elements and swaps each for the group built by the private overload. That overload first reduces
 * the shape to one path string, so a single recipe of rim, base, shade and outline serves all four
 * kinds of element. Later layers cover earlier ones, so the order in which they are added matters.
 * Unreadable numbers, missing colours and unsupported elements stop the work with a BakeException
 * carrying file and line.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Deadbounce.Authoring.Bake;

namespace Deadbounce.Authoring.Art;

/// <summary>
/// Expands the house style so that every shape is lit the same way. A shape marked <c>data-toon="wood"</c> becomes the
/// palette's <c>wood</c> base tone, a <c>wood-shade</c> crescent on its lower right and a thin <c>wood-rim</c> light on
/// its upper left (the light comes from the upper left), inside one thick outline. <c>data-shade</c> and
/// <c>data-rim</c> set the widths of the crescents, <c>data-outline</c> the outline's width (0 for none), all in
/// document units. Works on path, circle, ellipse and rect.
/// </summary>
public static class ToonShapes
{
    public const float DefaultOutline = 10;

    /// <summary>Where an expanded shape stood in its source, for messages about it.</summary>
    public const string LineAttribute = "data-line";

    private const float DefaultShade = 16;
    private const float DefaultRim = 9;
    private const string Attribute = "data-toon";

    // Covers any drawing; with even-odd filling it turns a shape into everything outside it.
    private const string Everything = "M-100000 -100000H100000V100000H-100000Z ";

    public static void Expand(XDocument document, Palette palette, string file)
    {
        var ns = document.Root!.Name.Namespace;
        // The list is taken before the first replacement, because ReplaceWith changes the tree
        // that Descendants is walking.
        var shapes = document.Root.Descendants().Where(e => e.Attribute(Attribute) is not null).ToList();
        // The index keeps clip ids distinct within the document, so a clip-path reference finds
        // its own shape.
        for (var i = 0; i < shapes.Count; i++)
            shapes[i].ReplaceWith(Expand(shapes[i], ns, $"toon-clip-{i}", palette, file));
    }

    private static XElement Expand(XElement shape, XNamespace ns, string clipId, Palette palette, string file)
    {
        // Stays 0 unless the document was loaded with line information.
        var line = ((IXmlLineInfo)shape).LineNumber;
        var tone = shape.Attribute(Attribute)!.Value;
        var d = PathOf(shape, file, line);
        var shade = Number(shape, "data-shade", DefaultShade, file, line);
        var rim = Number(shape, "data-rim", DefaultRim, file, line);
        var outline = Number(shape, "data-outline", DefaultOutline, file, line);

        var group = new XElement(ns + "g", new XAttribute(LineAttribute, line));
        foreach (var attribute in shape.Attributes())
        {
            // These act on the group as a whole, so a transform moves clip, layers and outline
            // together. Other attributes of the source, such as its own fill, are not carried
            // over.
            if (attribute.Name.LocalName is "transform" or "id" or "opacity" or "data-sprite" or "data-pivot" or "data-bounds" or "data-slice")
                group.SetAttributeValue(attribute.Name, attribute.Value);
        }
        XElement Path(string fill, string? transform = null, bool evenOdd = false, string? path = null)
        {
            var element = new XElement(ns + "path", new XAttribute("d", path ?? d), new XAttribute("fill", fill));
            if (transform is not null)
                element.SetAttributeValue("transform", transform);
            if (evenOdd)
                element.SetAttributeValue("fill-rule", "evenodd");
            return element;
        }

        group.Add(new XElement(ns + "defs", new XElement(ns + "clipPath", new XAttribute("id", clipId), new XElement(ns + "path", new XAttribute("d", d)))));
        // The rim colour fills the whole shape first. The base tone, moved down and right, then
        // leaves a crescent of it bare at the upper left. The shade fills all that lies outside a
        // copy moved up and left, which within the clip is the lower right edge. A rim of 9 shifts
        // both axes by 9, so a circle's crescent is about 12.7 wide on the diagonal.
        group.Add(Path(Colour(palette, tone + "-rim", file, line)));
        group.Add(new XElement(ns + "g", new XAttribute("clip-path", $"url(#{clipId})"),
            Path(Colour(palette, tone, file, line), Translate(rim)),
            Path(Colour(palette, tone + "-shade", file, line), Translate(-shade), evenOdd: true, path: Everything + d)));
        // Drawn last and outside the clip, the stroke is centred on the edge: a width of 10
        // reaches 5 units out and covers 5 units within.
        if (outline > 0)
        {
            var stroke = Path("none");
            stroke.SetAttributeValue("stroke", Colour(palette, "outline", file, line));
            stroke.SetAttributeValue("stroke-width", F(outline));
            stroke.SetAttributeValue("stroke-linejoin", "round");
            stroke.SetAttributeValue("stroke-linecap", "round");
            group.Add(stroke);
        }
        return group;
    }

    private static string PathOf(XElement shape, string file, int line)
    {
        float A(string name) => Number(shape, name, 0, file, line);
        switch (shape.Name.LocalName)
        {
            case "path":
                return shape.Attribute("d")?.Value ?? throw new BakeException(file, line, "a toon path needs d");
            case "circle":
                return Ellipse(A("cx"), A("cy"), A("r"), A("r"));
            case "ellipse":
                return Ellipse(A("cx"), A("cy"), A("rx"), A("ry"));
            case "rect":
                var (x, y, w, h) = (A("x"), A("y"), A("width"), A("height"));
                // One radius serves both axes: the larger of rx and ry, capped at half the shorter
                // side so that corner arcs cannot overlap. A 100 by 40 rect with rx 30 gets 20.
                var r = Math.Min(Math.Max(A("rx"), A("ry")), Math.Min(w, h) / 2);
                return r <= 0
                    ? $"M{F(x)} {F(y)}H{F(x + w)}V{F(y + h)}H{F(x)}Z"
                    : $"M{F(x + r)} {F(y)}H{F(x + w - r)}A{F(r)} {F(r)} 0 0 1 {F(x + w)} {F(y + r)}V{F(y + h - r)}" +
                      $"A{F(r)} {F(r)} 0 0 1 {F(x + w - r)} {F(y + h)}H{F(x + r)}A{F(r)} {F(r)} 0 0 1 {F(x)} {F(y + h - r)}" +
                      $"V{F(y + r)}A{F(r)} {F(r)} 0 0 1 {F(x + r)} {F(y)}Z";
            default:
                throw new BakeException(file, line, $"data-toon works on path, circle, ellipse and rect, not {shape.Name.LocalName}");
        }
    }

    /// <summary>
    /// Uses two half arcs, since SVG draws nothing for an arc that ends where it starts.
    /// </summary>
    private static string Ellipse(float cx, float cy, float rx, float ry) =>
        $"M{F(cx - rx)} {F(cy)}A{F(rx)} {F(ry)} 0 1 0 {F(cx + rx)} {F(cy)}A{F(rx)} {F(ry)} 0 1 0 {F(cx - rx)} {F(cy)}Z";

    private static string Translate(float offset) => $"translate({F(offset)} {F(offset)})";

    private static string Colour(Palette palette, string name, string file, int line) =>
        palette.Colours.TryGetValue(name, out var colour) ? colour : throw new BakeException(file, line, $"'{name}' is not in the palette");

    /// <summary>
    /// An absent attribute takes the fallback, while one that is present but unreadable, such as
    /// 12px, is an error.
    /// </summary>
    private static float Number(XElement element, string name, float fallback, string file, int line)
    {
        var value = element.Attribute(name)?.Value;
        if (value is null)
            return fallback;
        return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new BakeException(file, line, $"{name}: '{value}' is not a number");
    }

    /// <summary>
    /// The invariant culture matters because a decimal comma would split one number into two in
    /// path data.
    /// </summary>
    private static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
