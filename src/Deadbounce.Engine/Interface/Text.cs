using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// A string drawn in its rectangle: aligned nine ways, wrapped between words, and with best fit the largest size
/// between <see cref="minSize"/> and <see cref="maxSize"/> at which it fits, so that no language overflows.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public IGlyphSource? font;
    public float fontSize = 32;
    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Breaks lines to the rectangle's width; otherwise a line runs on past it.</summary>
    public bool wrap = true;

    /// <summary>The distance between lines, as a multiple of the font's line height.</summary>
    public float lineSpacing = 1;

    public bool bestFit;
    public float minSize = 10;
    public float maxSize = 40;

    private TextLayout? _layout;
    private (string Text, IGlyphSource? Font, float Size, Vector2 Rect, bool Wrap, float Spacing, bool BestFit, float Min, float Max) _layoutKey;

    public Text()
    {
        // Labels rarely catch touches; those that must say so.
        raycastTarget = false;
    }

    public override object? Texture => font?.Texture;

    protected override object? DefaultMaterial => font?.Material;

    /// <summary>The size drawn at: <see cref="fontSize"/>, or the best fit.</summary>
    public float ResolvedSize => Layout?.Size ?? fontSize;

    /// <summary>The lines as drawn; none without a font.</summary>
    public TextLayout? Layout
    {
        get
        {
            if (font is null || Rect is not { } rect)
                return null;
            var size = rect.Rect.Size;
            var key = (text, font, fontSize, size, wrap, lineSpacing, bestFit, minSize, maxSize);
            if (_layout is null || key != _layoutKey)
            {
                _layoutKey = key;
                _layout = bestFit ? FitLayout(font, size) : TextLayout.Build(text, font, fontSize, wrap ? size.X : float.PositiveInfinity, lineSpacing);
            }
            return _layout;
        }
    }

    /// <summary>The width that the text needs on one line per paragraph, at <see cref="fontSize"/>.</summary>
    public float PreferredWidth => font is null ? 0 : TextLayout.Build(text, font, fontSize, float.PositiveInfinity, lineSpacing).Width;

    /// <summary>The height that the text needs at the rectangle's width, at <see cref="fontSize"/>.</summary>
    public float PreferredHeight => font is null || Rect is not { } rect
        ? 0
        : TextLayout.Build(text, font, fontSize, wrap ? rect.Rect.Width : float.PositiveInfinity, lineSpacing).Height;

    /// <summary>The part of the rectangle that the lines cover, in local space; for fitting a background to the words.</summary>
    public UiRect TextRect
    {
        get
        {
            if (Layout is not { } layout || Rect is not { } rect)
                return default;
            var box = rect.Rect;
            var top = BlockTop(box, layout);
            var width = layout.Width;
            return new UiRect(new Vector2(LineLeft(box, width), top - layout.Height), new Vector2(width, layout.Height));
        }
    }

    /// <summary>Where a caret after the last character stands, in local space: the bottom of its line.</summary>
    public Vector2 EndOfTextPosition
    {
        get
        {
            if (Layout is not { } layout || Rect is not { } rect || font is null)
                return Vector2.Zero;
            var last = layout.Lines.Count - 1;
            var line = layout.Lines[last];
            var width = TextLayout.Measure(text, font, layout.Scale, line.Start, line.Start + line.Length);
            var top = BlockTop(rect.Rect, layout) - last * layout.LineAdvance;
            return new Vector2(LineLeft(rect.Rect, line.Width) + width, top - layout.LineHeight);
        }
    }

    protected override void Populate(UiMesh mesh, UiRect rect)
    {
        if (Layout is not { } layout || font is null || text.Length == 0)
            return;
        var top = BlockTop(rect, layout);
        var ascent = font.Ascent * layout.Scale;
        for (var l = 0; l < layout.Lines.Count; l++)
        {
            var line = layout.Lines[l];
            var baseline = top - l * layout.LineAdvance - ascent;
            var pen = LineLeft(rect, line.Width);
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                pen += i > line.Start ? font.GetKerning(text[i - 1], text[i]) * layout.Scale : 0;
                if (!font.TryGetGlyph(text[i], out var glyph))
                    continue;
                var min = new Vector2(pen + glyph.Bearing.X * layout.Scale, baseline + (glyph.Bearing.Y - glyph.Size.Y) * layout.Scale);
                mesh.AddQuad(min, min + glyph.Size * layout.Scale, glyph.UvMin, glyph.UvMax, color);
                pen += glyph.Advance * layout.Scale;
            }
        }
    }

    private TextLayout FitLayout(IGlyphSource glyphs, Vector2 box)
    {
        var width = wrap ? box.X : float.PositiveInfinity;
        // A size at which a word has to break between its letters does not fit.
        bool Fits(TextLayout l) => l.Height <= box.Y + 0.001f && l.Width <= box.X + 0.001f && !l.SplitsWords;

        // Whole sizes only: the largest that fits, found by halving.
        var low = (int)MathF.Ceiling(minSize);
        var high = (int)MathF.Floor(maxSize);
        TextLayout? best = null;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var attempt = TextLayout.Build(text, glyphs, mid, width, lineSpacing);
            if (Fits(attempt))
            {
                best = attempt;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best ?? TextLayout.Build(text, glyphs, MathF.Max(1, minSize), width, lineSpacing);
    }

    private float BlockTop(UiRect rect, TextLayout layout) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.Max.Y,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => rect.Center.Y + layout.Height * 0.5f,
        _ => rect.Min.Y + layout.Height,
    };

    private float LineLeft(UiRect rect, float lineWidth) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.Min.X,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.Center.X - lineWidth * 0.5f,
        _ => rect.Max.X - lineWidth,
    };
}
