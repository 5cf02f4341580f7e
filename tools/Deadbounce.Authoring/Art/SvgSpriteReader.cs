using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using Deadbounce.Authoring.Bake;

namespace Deadbounce.Authoring.Art;

/// <summary>
/// Finds the sprites of an SVG source. A file is one sprite named by its path under <c>content/art/</c>, unless
/// elements in it carry <c>data-sprite="Name"</c>: then each of those is a sprite "path/Name", drawn without the others.
/// The root may set <c>data-ppu</c> (pixels per world unit, default <see cref="DefaultPixelsPerUnit"/>) and
/// <c>data-units</c> (document units per world unit, default 100). A sprite element (or the root) may set
/// <c>data-pivot="x y"</c>, <c>data-bounds="x y width height"</c> and <c>data-slice="left top right bottom"</c>,
/// all in document units.
/// </summary>
public static class SvgSpriteReader
{
    /// <summary>Twice what a 40-unit-tall view shows on 1080 pixels, so figures stay sharp when the camera moves in.</summary>
    public const float DefaultPixelsPerUnit = 54;
    private const float DefaultUnitsPerWorldUnit = 100;
    private const string SpriteAttribute = "data-sprite";

    public static List<SpriteSource> Read(string source, string resourcePath, string file, Palette palette)
    {
        var (document, viewBox, scale, pixelsPerUnit) = Prepare(source, file, palette);
        var root = document.Root!;
        var marked = root.Descendants().Where(e => e.Attribute(SpriteAttribute) is not null).ToList();
        if (marked.Count == 0)
            return [Describe(root, resourcePath, document.ToString(SaveOptions.DisableFormatting), viewBox, scale, pixelsPerUnit, file)];

        var sprites = new List<SpriteSource>();
        for (var i = 0; i < marked.Count; i++)
        {
            var name = marked[i].Attribute(SpriteAttribute)!.Value;
            if (name.Length == 0 || name.Contains('/'))
                throw new BakeException(file, LineOf(marked[i]), $"sprite name '{name}' must be a plain name");
            var alone = new XDocument(document);
            var copies = alone.Root!.Descendants().Where(e => e.Attribute(SpriteAttribute) is not null).ToList();
            for (var j = copies.Count - 1; j >= 0; j--)
            {
                if (j != i && !copies[j].Descendants().Contains(copies[i]))
                    copies[j].Remove();
            }
            sprites.Add(Describe(marked[i], resourcePath + "/" + name, alone.ToString(SaveOptions.DisableFormatting), viewBox, scale, pixelsPerUnit, file));
        }
        return sprites;
    }

    /// <summary>The whole document with its house style expanded, as one sprite.</summary>
    public static SpriteSource ReadWhole(string source, string file, Palette palette)
    {
        var (document, viewBox, scale, pixelsPerUnit) = Prepare(source, file, palette);
        return new SpriteSource("", file, 1, document.ToString(SaveOptions.DisableFormatting), viewBox, scale, pixelsPerUnit, viewBox, null, null);
    }

    private static (XDocument Document, SvgBox ViewBox, float Scale, float PixelsPerUnit) Prepare(string source, string file, Palette palette)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(palette.Apply(source, file), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new BakeException(file, error.LineNumber, error.Message);
        }
        ToonShapes.Expand(document, palette, file);

        var root = document.Root!;
        var viewBox = ParseBox(root, "viewBox", file) ?? throw new BakeException(file, LineOf(root), "the root needs a viewBox");
        var pixelsPerUnit = ParseNumbers(root, "data-ppu", 1, file)?[0] ?? DefaultPixelsPerUnit;
        var units = ParseNumbers(root, "data-units", 1, file)?[0] ?? DefaultUnitsPerWorldUnit;
        // Picture units then equal document units, whatever size the file asks to be shown at.
        root.SetAttributeValue("width", viewBox.Width.ToString(CultureInfo.InvariantCulture));
        root.SetAttributeValue("height", viewBox.Height.ToString(CultureInfo.InvariantCulture));
        return (document, viewBox, pixelsPerUnit / units, pixelsPerUnit);
    }

    private static SpriteSource Describe(XElement element, string name, string svg, SvgBox viewBox, float scale, float pixelsPerUnit, string file)
    {
        var pivot = ParseNumbers(element, "data-pivot", 2, file);
        var slice = ParseNumbers(element, "data-slice", 4, file);
        var bounds = ParseBox(element, "data-bounds", file);
        if (element.Parent is null)
            bounds ??= viewBox;
        return new SpriteSource(name, file, LineOf(element), svg, viewBox, scale, pixelsPerUnit, bounds,
            pivot is null ? null : new Vector2(pivot[0], pivot[1]),
            slice is null ? null : new Vector4(slice[0], slice[1], slice[2], slice[3]));
    }

    private static SvgBox? ParseBox(XElement element, string attribute, string file) =>
        ParseNumbers(element, attribute, 4, file) is { } n ? new SvgBox(n[0], n[1], n[2], n[3]) : null;

    private static float[]? ParseNumbers(XElement element, string attribute, int count, string file)
    {
        var value = element.Attribute(attribute)?.Value;
        if (value is null)
            return null;
        var parts = value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
                throw new BakeException(file, LineOf(element), $"{attribute}: '{parts[i]}' is not a number");
        }
        if (numbers.Length != count)
            throw new BakeException(file, LineOf(element), $"{attribute} needs {count} numbers, not {numbers.Length}");
        return numbers;
    }

    private static int LineOf(XElement element)
    {
        if (element.Attribute(ToonShapes.LineAttribute) is { } line && int.TryParse(line.Value, out var number))
            return number;
        return ((IXmlLineInfo)element).HasLineInfo() ? ((IXmlLineInfo)element).LineNumber : 1;
    }
}
