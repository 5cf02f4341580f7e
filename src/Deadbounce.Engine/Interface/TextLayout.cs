namespace Deadbounce.Engine.Interface;

/// <summary>
/// Lines of a text at one size: broken at newlines and, when a width is given, between words; a word longer than
/// the width breaks between characters.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(float size, float scale, IReadOnlyList<TextLine> lines, float lineHeight, float lineAdvance, bool splitsWords)
    {
        SplitsWords = splitsWords;
        Size = size;
        Scale = scale;
        Lines = lines;
        LineHeight = lineHeight;
        LineAdvance = lineAdvance;
    }

    public float Size { get; }

    /// <summary>Canvas units per font pixel.</summary>
    public float Scale { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Some word was too wide for a line and broke between its letters.</summary>
    public bool SplitsWords { get; }

    public float LineHeight { get; }

    /// <summary>From one baseline to the next.</summary>
    public float LineAdvance { get; }

    public float Width
    {
        get
        {
            var w = 0f;
            foreach (var line in Lines)
                w = MathF.Max(w, line.Width);
            return w;
        }
    }

    public float Height => Lines.Count == 0 ? 0 : LineHeight + (Lines.Count - 1) * LineAdvance;

    /// <param name="maxWidth">The wrapping width, or infinity for no wrapping.</param>
    public static TextLayout Build(string text, IGlyphSource font, float size, float maxWidth, float lineSpacing)
    {
        var scale = font.Size > 0 ? size / font.Size : 1;
        var lines = new List<TextLine>();
        var lineStart = 0;
        var lastSpace = -1;
        var x = 0f;
        var splitsWords = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                lines.Add(Line(text, font, scale, lineStart, i));
                lineStart = i + 1;
                lastSpace = -1;
                x = 0;
                continue;
            }
            var advance = Advance(font, text, i, lineStart, scale);
            if (c == ' ')
            {
                lastSpace = i;
                x += advance;
                continue;
            }
            if (x + advance > maxWidth && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    lines.Add(Line(text, font, scale, lineStart, lastSpace));
                    lineStart = lastSpace + 1;
                }
                else
                {
                    lines.Add(Line(text, font, scale, lineStart, i));
                    lineStart = i;
                    splitsWords = true;
                }
                lastSpace = -1;
                x = Measure(text, font, scale, lineStart, i);
                advance = Advance(font, text, i, lineStart, scale);
            }
            x += advance;
        }
        lines.Add(Line(text, font, scale, lineStart, text.Length));
        var lineHeight = font.LineHeight * scale;
        return new TextLayout(size, scale, lines, lineHeight, lineHeight * lineSpacing, splitsWords);
    }

    /// <summary>The pen's travel over text[start..end], without trailing spaces.</summary>
    public static float Measure(string text, IGlyphSource font, float scale, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
            end--;
        var x = 0f;
        for (var i = start; i < end; i++)
            x += Advance(font, text, i, start, scale);
        return x;
    }

    /// <summary>The pen's travel for character i, with the kerning against the character before it on the line.</summary>
    public static float Advance(IGlyphSource font, string text, int i, int lineStart, float scale)
    {
        var advance = font.TryGetGlyph(text[i], out var glyph) ? glyph.Advance : 0;
        if (i > lineStart)
            advance += font.GetKerning(text[i - 1], text[i]);
        return advance * scale;
    }

    private static TextLine Line(string text, IGlyphSource font, float scale, int start, int end) =>
        new(start, end - start, Measure(text, font, scale, start, end));
}
