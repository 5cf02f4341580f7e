/*
 * Checks that a glyph atlas index survives a round trip through its binary form and that damaged
 * bytes are refused with a ResourceFormatException. Each test starts from Sample, has
 * GlyphAtlasIndexWriter turn an index into bytes and passes them, whole, cut short or overwritten,
 * to GlyphAtlasIndex.Read. Sample builds a new index on each call, so expected and read values are
 * compared by content, not by identity.
 */
using System.Buffers.Binary;
using Deadbounce.Authoring.Fonts;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Tests.Resources;

public sealed class GlyphAtlasIndexTests
{
    private static GlyphAtlasIndex Sample() => new(
        GlyphAtlasKind.DistanceField, "Inter", "Bold", new GlyphFontMetrics(64, 16, 62, 15.5f, 0),
        new AtlasPage("Inter-Bold.png", 1024, 1024),
        [
            new GlyphInfo('A', 44.5f, -7, 55, new PixelRect(1, 1, 58, 62)),
            new GlyphInfo('V', 43, -7.5f, 55, new PixelRect(60, 1, 57, 62)),
            new GlyphInfo(' ', 16, 0, 0, new PixelRect(0, 0, 0, 0)),
            new GlyphInfo('€', 40, -6, 56, new PixelRect(120, 1, 54, 64)),
        ],
        [new KerningPair('A', 'V', -3.25f)]);

    [Fact]
    public void Written_index_reads_back_the_same()
    {
        var read = GlyphAtlasIndex.Read(new MemoryStream(GlyphAtlasIndexWriter.Write(Sample())));

        Assert.Equal(GlyphAtlasKind.DistanceField, read.AtlasKind);
        Assert.Equal(("Inter", "Bold"), (read.Family, read.Style));
        Assert.Equal(Sample().Metrics, read.Metrics);
        Assert.Equal(Sample().Page, read.Page);
        Assert.Equal(Sample().Glyphs, read.Glyphs);
        Assert.True(read.TryGetGlyph('€', out var euro));
        Assert.Equal(40, euro.Advance);
        Assert.Equal(-3.25f, read.Kerning('A', 'V'));
        // Kerning depends on the order of the pair: A then V is stored, V then A is not, and a
        // missing pair reads as 0 instead of failing.
        Assert.Equal(0, read.Kerning('V', 'A'));
    }

    [Fact]
    public void Every_cut_of_a_file_is_rejected_with_a_format_error()
    {
        var bytes = GlyphAtlasIndexWriter.Write(Sample());
        for (var length = 0; length < bytes.Length; length++)
        {
            // The loop stops one byte short of the full length, so the intact file is left out and
            // the empty one is included.
            var error = Assert.Throws<ResourceFormatException>(() => GlyphAtlasIndex.Read(bytes[..length]));
            Assert.StartsWith("Glyph atlas index:", error.Message);
        }
    }

    [Fact]
    public void A_huge_glyph_count_fails_before_anything_is_allocated()
    {
        var bytes = GlyphAtlasIndexWriter.Write(Sample());
        // Adds up the fields ahead of the glyph count, with a 2-byte length before each string: 8
        // + 7 + 6 + 20 + 16 + 4 = 61. A change to the header layout or to the names in Sample
        // moves this offset.
        var glyphCount = 4 + 2 + 2 + (2 + 5) + (2 + 4) + 5 * 4 + (2 + "Inter-Bold.png".Length) + 4;
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(glyphCount), 0x7FFFFFFF);

        var error = Assert.Throws<ResourceFormatException>(() => GlyphAtlasIndex.Read(bytes));
        Assert.Contains("glyph count is 2147483647", error.Message);
    }

    [Fact]
    public void A_glyph_outside_its_page_is_rejected()
    {
        var index = Sample();
        // On a page of 100 by 100 the A still fits, ending at x = 59, but the V ends at 60 + 57 =
        // 117.
        var outside = new GlyphAtlasIndex(index.AtlasKind, index.Family, index.Style, index.Metrics, new AtlasPage("p.png", 100, 100),
            index.Glyphs, index.KerningPairs);

        var error = Assert.Throws<ResourceFormatException>(() => GlyphAtlasIndex.Read(GlyphAtlasIndexWriter.Write(outside)));
        Assert.Contains("lies outside the page", error.Message);
    }
}
