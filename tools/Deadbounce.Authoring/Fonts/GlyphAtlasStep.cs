/*
 * Turns one weight of the embedded font into a single-channel PNG page of distance fields and a
 * binary index that locates each glyph on it. Run maps codepoints to glyph ids, renders the fields
 * in parallel, packs them, copies them onto the page and then writes page and index. The arrays
 * for codepoints, glyph ids, advances, fields and places all share one index, so none may be
 * reordered or filtered alone. Kerning is gathered separately and scaled to the same em size as
 * the metrics.
 */
using System.Security.Cryptography;
using Deadbounce.Authoring.Bake;
using Deadbounce.Authoring.Packing;
using Deadbounce.Engine.Resources;
using SkiaSharp;

namespace Deadbounce.Authoring.Fonts;

/// <summary>
/// Bakes one weight of Inter into a distance-field glyph page with its index, <c>Fonts/Inter-STYLE.glyphs</c> and
/// <c>Fonts/Inter-STYLE.png</c>.
/// </summary>
public sealed class GlyphAtlasStep : IBakeStep
{
    public const string ResourceFolder = "Fonts";
    public const float EmSize = 64;

    /// <summary>Pixels at <see cref="EmSize"/> that the field spans; half of it is the widest outline that text can get.</summary>
    public const float DistanceRange = 16;

    /// <summary>
    /// Outlines are drawn this many times larger, so a 64-pixel em is rasterised at 256 pixels
    /// before being averaged down.
    /// </summary>
    private const int Oversample = 4;
    /// <summary>
    /// Empty pixels on each side of a field, which keep sampling at its edge from blending in a
    /// neighbour.
    /// </summary>
    private const int Padding = 1;
    /// <summary>
    /// The letters GPOS as a big-endian number, the tag under which OpenType fonts store glyph
    /// positioning.
    /// </summary>
    private const uint GlyphPositioningTag = 0x47504F53;

    private readonly string _style;
    private readonly Lazy<byte[]> _font;

    private GlyphAtlasStep(string style)
    {
        _style = style;
        // Creating the step reads nothing; Fingerprint and Run share the bytes once either has
        // asked for them.
        _font = new Lazy<byte[]>(() => EmbeddedInter.Read(style));
    }

    public string Key => $"glyphs:{EmbeddedInter.Family}-{_style}";

    public IReadOnlyList<string> Inputs => [];

    /// <summary>
    /// Joins the font's hash with the sizes and the character list, so that a change to one of them
    /// changes the string.
    /// </summary>
    public string Fingerprint =>
        $"{Convert.ToHexString(SHA256.HashData(_font.Value))} {EmSize} {DistanceRange} {Oversample} {string.Join(',', GlyphSet.Codepoints)}";

    private string BaseName => $"{EmbeddedInter.Family}-{_style}";

    public static IEnumerable<IBakeStep> All() => [new GlyphAtlasStep("Bold"), new GlyphAtlasStep("Regular"), new FontLicenceStep()];

    public IReadOnlyList<string> Run(BakeContext context)
    {
        using var data = SKData.CreateCopy(_font.Value);
        using var typeface = SKTypeface.FromData(data);
        // Without hinting and with linear metrics, advances follow the outline instead of snapping
        // to whole pixels at this size, as text drawn at other sizes needs.
        using var font = new SKFont(typeface, EmSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

        var codepoints = GlyphSet.Codepoints;
        var glyphIds = codepoints.Select(c => font.GetGlyph(c)).ToArray();
        // Glyph id 0 means that the font has no glyph for the character. All such characters are
        // collected first, so one failure names them all.
        var missing = codepoints.Where((c, i) => glyphIds[i] == 0).Select(c => $"U+{c:X4}").ToList();
        if (missing.Count > 0)
            throw new BakeException($"{BaseName}.ttf", 1, "the typeface lacks " + string.Join(", ", missing));
        var advances = font.GetGlyphWidths(glyphIds);

        var fields = new GlyphField[codepoints.Count];
        // Each iteration writes only its own slot, so the result does not depend on the order in
        // which threads finish.
        Parallel.For(0, fields.Length, i => fields[i] = GlyphField.Render(typeface, glyphIds[i], EmSize, Oversample, DistanceRange));

        // A 40 by 50 field is packed as 42 by 52. A blank glyph such as the space has a 0 by 0
        // field and still takes a 2 by 2 place.
        var (places, pages) = SkylinePacker.Pack(fields.Select(f => (f.Width + 2 * Padding, f.Height + 2 * Padding)).ToList());
        // The index describes exactly one page, so a second one could not be recorded.
        if (pages.Length != 1)
            throw new BakeException($"{BaseName}.ttf", 1, "the glyphs do not fit on one page; lower the em size");

        var (width, height) = pages[0];
        var pixels = new byte[width * height];
        var glyphs = new GlyphInfo[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            // Steps inside the padding: a place at (100, 20) gives a rectangle at (101, 21) that
            // covers the field alone.
            var rect = new PixelRect(places[i].X + Padding, places[i].Y + Padding, field.Width, field.Height);
            // Copied row by row because field and page differ in width; pixels outside the fields
            // stay zero.
            for (var y = 0; y < field.Height; y++)
                field.Pixels.AsSpan(y * field.Width, field.Width).CopyTo(pixels.AsSpan((rect.Y + y) * width + rect.X));
            // Top is measured downwards from the baseline, so -50 becomes a bearing of 50 upwards.
            glyphs[i] = new GlyphInfo(codepoints[i], advances[i], field.Left, -field.Top, rect);
        }

        var pageFile = BaseName + ".png";
        var metrics = font.Metrics;
        // Skia gives the ascent as a negative number and the descent as a positive one, so only
        // the ascent is negated.
        var index = new GlyphAtlasIndex(GlyphAtlasKind.DistanceField, EmbeddedInter.Family, _style,
            new GlyphFontMetrics(EmSize, DistanceRange, -metrics.Ascent, metrics.Descent, metrics.Leading),
            new AtlasPage(pageFile, width, height), glyphs, Kerning(typeface, codepoints, glyphIds));

        var outputs = new List<string>
        {
            WritePage(context, pageFile, pixels, width, height),
            Write(context, BaseName + ".glyphs", GlyphAtlasIndexWriter.Write(index)),
        };
        return outputs;
    }

    /// <summary>
    /// The font's kerning: from its old kerning table when the typeface library finds one, else from its
    /// glyph-positioning table, where newer fonts such as Inter keep it.
    /// </summary>
    private static KerningPair[] Kerning(SKTypeface typeface, IReadOnlyList<int> codepoints, ushort[] glyphIds)
    {
        // Converts font units to pixels at EmSize: with 2048 units per em, an adjustment of -64
        // becomes -2 pixels.
        var scale = EmSize / typeface.UnitsPerEm;
        var codepointOf = new Dictionary<ushort, int>();
        // When characters share a glyph, the first one, which has the lowest codepoint, represents
        // it in the pairs.
        for (var i = 0; i < glyphIds.Length; i++)
            codepointOf.TryAdd(glyphIds[i], codepoints[i]);

        var pairs = new List<KerningPair>();
        var adjust = new int[1];
        // This call only asks whether the library can supply kerning for the typeface; its
        // adjustment is not used.
        if (typeface.GetKerningPairAdjustments([glyphIds[0], glyphIds[0]], adjust))
        {
            foreach (var left in codepointOf.Keys)
            {
                foreach (var right in codepointOf.Keys)
                {
                    if (typeface.GetKerningPairAdjustments([left, right], adjust) && adjust[0] != 0)
                        pairs.Add(new KerningPair(codepointOf[left], codepointOf[right], adjust[0] * scale));
                }
            }
        }
        else if (typeface.TryGetTableData(GlyphPositioningTag, out var table))
        {
            foreach (var ((left, right), units) in new OpenTypeKerning(table).Pairs(codepointOf.Keys.ToHashSet()))
                pairs.Add(new KerningPair(codepointOf[left], codepointOf[right], units * scale));
        }
        // Sorting makes the written order independent of how the dictionaries enumerate.
        return pairs.OrderBy(p => p.Left).ThenBy(p => p.Right).ToArray();
    }

    private static string WritePage(BakeContext context, string file, byte[] pixels, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Gray8, SKAlphaType.Opaque));
        // One block copy suffices because Gray8 takes one byte per pixel and the bitmap's rows are
        // exactly as wide as the page's.
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Write(context, file, png.Span);
    }

    /// <summary>
    /// Returns the path it wrote, for the step's output list. The licence step uses it too, which
    /// puts its text in the same folder.
    /// </summary>
    internal static string Write(BakeContext context, string file, ReadOnlySpan<byte> bytes)
    {
        var output = ResourceFolder + "/" + file;
        context.WriteOutput(output, bytes);
        return output;
    }
}
