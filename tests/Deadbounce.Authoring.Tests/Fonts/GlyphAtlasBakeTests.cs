/*
 * Checks baked glyph atlases by running the whole baker once in a temporary folder and reading
 * back what it wrote. The fixture bakes in its constructor, xUnit hands that one instance to the
 * tests of the class, and its Dispose removes the folder after the last of them. The tests share
 * the folder, so they must leave its files as they are.
 */
using Deadbounce.Authoring.Bake;
using Deadbounce.Authoring.Fonts;
using Deadbounce.Engine.Resources;
using SkiaSharp;

namespace Deadbounce.Authoring.Tests.Fonts;

public sealed class GlyphAtlasBakeTests : IClassFixture<GlyphAtlasBakeTests.BakedFonts>
{
    private readonly BakedFonts _fonts;

    public GlyphAtlasBakeTests(BakedFonts fonts) => _fonts = fonts;

    [Theory]
    [InlineData("Bold")]
    [InlineData("Regular")]
    public void Every_character_of_the_set_is_baked_with_kerning(string style)
    {
        var index = _fonts.Index(style);

        // The two sequences are compared in order, so a missing, extra or moved glyph fails here.
        Assert.Equal(GlyphSet.Codepoints, index.Glyphs.Select(g => g.Codepoint));
        Assert.Equal(GlyphAtlasKind.DistanceField, index.AtlasKind);
        Assert.True(index.Kerning('A', 'V') < 0 && index.Kerning('T', 'o') < 0, "Inter kerns AV and To");
        Assert.True(index.TryGetGlyph(' ', out var space) && space.Advance > 0 && space.Rect.Width == 0);
        Assert.True(index.Metrics.Ascent > index.Metrics.Descent && index.Metrics.Descent > 0);
    }

    [Fact]
    public void The_field_is_inside_in_a_stroke_and_outside_at_the_margin()
    {
        var index = _fonts.Index("Bold");
        using var page = SKBitmap.Decode(Path.Combine(_fonts.Folder, index.Page.File));
        Assert.True(index.TryGetGlyph('I', out var bar));

        // The stem of an I is centred on its advance, from the baseline to the cap height.
        var stemX = bar.Rect.X + (int)(index.Glyphs.First(g => g.Codepoint == 'I').Advance / 2 - bar.BearingX);
        // BearingY counts up from the baseline to the top of the rectangle, so subtracting a
        // height above the baseline gives rows down from the top: with BearingY 40 and Ascent 50
        // the sample lies 22 rows down.
        var middleY = bar.Rect.Y + (int)(bar.BearingY - index.Metrics.Ascent * 0.35f);
        Assert.True(page.GetPixel(stemX, middleY).Red > 160);
        Assert.True(page.GetPixel(bar.Rect.X, bar.Rect.Y).Red < 20);
    }

    [Fact]
    public void The_licence_notice_ships_beside_the_atlases()
    {
        var licence = File.ReadAllText(Path.Combine(_fonts.Folder, "Inter-LICENSE.txt"));

        Assert.Contains("Copyright", licence);
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence);
    }

    public sealed class BakedFonts : IDisposable
    {
        private readonly string _root = Directory.CreateTempSubdirectory("glyph-bake").FullName;

        public BakedFonts()
        {
            Directory.CreateDirectory(Path.Combine(_root, "content"));
            var exit = new Baker(new BakeContext(_root), TextWriter.Null, TextWriter.Null).Run(force: false);
            // A failed assertion in the fixture's constructor fails the tests of the class, so
            // none of them goes on to read an incomplete bake.
            Assert.Equal(0, exit);
        }

        public string Folder => Path.Combine(_root, "artifacts", "content", GlyphAtlasStep.ResourceFolder);

        public GlyphAtlasIndex Index(string style) => GlyphAtlasIndex.Read(File.OpenRead(Path.Combine(Folder, $"Inter-{style}.glyphs")));

        public void Dispose() => Directory.Delete(_root, recursive: true);
    }
}
