/*
 * Checks text layout, best-fit sizing, alignment and outlines against FixedGlyphs, whose even
 * advances let the expected numbers be worked out by hand. The line-breaking test calls TextLayout
 * directly. The others put a Text on a canvas, because its rectangle decides the result, and then
 * read ResolvedSize or the mesh that BuildMesh fills, without running a frame.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Tests.Interface;

[Collection("Runtime")]
public class TextTests
{
    private static readonly FixedGlyphs Glyphs = new();

    /// <summary>
    /// At size 10 each character advances 10: "aaa bbb" takes 70 and fits in 75, while the full
    /// text would need 110.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 1000f, new[] { "aaa bbb ccc" })]
    [InlineData("abcdefghij", 35f, new[] { "abc", "def", "ghi", "j" })] // a word wider than the line breaks between letters
    [InlineData("one\n\ntwo three", 60f, new[] { "one", "", "two", "three" })]
    [InlineData("ab   cd", 40f, new[] { "ab", "cd" })] // the spaces at a break are dropped
    public void Lines_break_between_words_at_the_width(string text, float width, string[] expected)
    {
        var layout = TextLayout.Build(text, Glyphs, 10, width, 1);

        // A line's range may take in spaces at a break, so they are trimmed before comparing. The
        // width check below still holds the line's measured width to the limit.
        Assert.Equal(expected, layout.Lines.Select(l => text.Substring(l.Start, l.Length).Trim(' ')));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width));
    }

    /// <summary>
    /// A glyph is as wide as the size and a line twice as high. At 10, two lines fill the height of
    /// 40 exactly, and 11 would need 44. At 25 a four-letter word fills the width of 100.
    /// Unwrapped, 14 characters take 98 at size 7 and 112 at size 8.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 100f, 40f, true, 10f)] // 11 would fit 9 letters a line but three lines are too tall
    [InlineData("aaaa bbbb cccc", 100f, 400f, true, 25f)] // tall box: one word a line, the widest word decides, never split
    [InlineData("aaaa bbbb cccc", 100f, 400f, false, 7f)] // no wrapping: the whole line must fit
    [InlineData("a", 1000f, 1000f, true, 40f)] // never above the maximum
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 50f, 10f, true, 5f)] // nothing fits: the minimum
    public void Best_fit_takes_the_largest_whole_size_that_fits_the_box(string text, float width, float height, bool wrap, float expected)
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var label = new Text { font = Glyphs, text = text, bestFit = true, minSize = 5, maxSize = 40, wrap = wrap };
        UiScene.Rect(canvas.Transform, "Label", new Vector2(960, 540), new Vector2(width, height)).Object.Add(label);

        Assert.Equal(expected, label.ResolvedSize);
    }

    [Fact]
    public void Aligned_lines_sit_in_the_rectangle_with_their_glyphs_on_the_baseline()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var label = new Text { font = Glyphs, text = "ab\nc", fontSize = 20, alignment = TextAnchor.MiddleCenter, lineSpacing = 1.5f };
        var rect = UiScene.Rect(canvas.Transform, "Label", new Vector2(960, 540), new Vector2(300, 200));
        rect.Object.Add(label);
        var mesh = new UiMesh();

        label.BuildMesh(mesh);

        // At size 20 a glyph advances 20 and lines are 40 high, 60 apart: the block is 100 high, centred.
        Assert.Equal(12, mesh.Vertices.Count);
        // Each glyph adds four vertices and the line break none, so vertex 0 belongs to "a" and
        // vertex 8 to "c".
        var first = mesh.Vertices[0].Position;
        var third = mesh.Vertices[8].Position;
        // Positions are measured from the rectangle's centre. "ab" is 40 wide and starts at -20,
        // the block's top is at 50, and the baseline lies 30 below the top of its line.
        Assert.Equal(new Vector2(-20 + 2, 50 - 30 - 0), first);
        Assert.Equal(new Vector2(-10 + 2, 50 - 60 - 30), third);
        // The end of the text is after the last glyph, at the bottom of its line.
        Assert.Equal(new Vector2(-10 + 20, 50 - 60 - 40), label.EndOfTextPosition);
    }

    [Fact]
    public void An_outline_draws_four_shifted_copies_behind_the_text_in_its_colour()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var label = new Text { font = Glyphs, text = "+3", color = new Color(1, 0.5f, 0, 0.5f) };
        var rect = UiScene.Rect(canvas.Transform, "Points", new Vector2(960, 540), new Vector2(200, 50));
        rect.Object.Add(label);
        rect.Object.Add(new Outline { effectColor = new Color(0.1f, 0, 0.2f), effectDistance = new Vector2(2, -2) });
        var mesh = new UiMesh();

        label.BuildMesh(mesh);

        // Two glyphs make 8 vertices and 12 indices a copy, for four outline copies and the text
        // itself.
        Assert.Equal(5 * 8, mesh.Vertices.Count);
        Assert.Equal(5 * 12, mesh.Indices.Count);
        // The text comes last in the mesh, so it is drawn over the 32 outline vertices before it.
        var plain = mesh.Vertices.Skip(32).ToArray();
        Assert.All(plain, v => Assert.Equal(label.color, v.Color));
        // The outline takes on the text's alpha of 0.5, so that both fade together.
        Assert.All(mesh.Vertices.Take(32), v => Assert.Equal(new Color(0.1f, 0, 0.2f, 0.5f), v.Color));
        Assert.Equal(plain[0].Position + new Vector2(2, -2), mesh.Vertices[0].Position);
        // Vertex 16 opens the third copy, which is shifted left and down.
        Assert.Equal(plain[0].Position + new Vector2(-2, -2), mesh.Vertices[16].Position);
    }
}
