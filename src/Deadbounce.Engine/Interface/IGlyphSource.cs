namespace Deadbounce.Engine.Interface;

/// <summary>The metrics of a font's glyph atlas; every length is in pixels at <see cref="Size"/> and scales with the text's size.</summary>
public interface IGlyphSource
{
    /// <summary>The size that the metrics are given at.</summary>
    float Size { get; }

    /// <summary>The distance between the baselines of two lines at line spacing 1.</summary>
    float LineHeight { get; }

    /// <summary>How far the baseline lies below the top of a line.</summary>
    float Ascent { get; }

    bool TryGetGlyph(int codepoint, out GlyphMetrics glyph);

    /// <summary>Added to the advance between two characters; 0 for most pairs.</summary>
    float GetKerning(int left, int right);

    object? Texture { get; }

    /// <summary>The material that draws this atlas, when it needs its own (a distance-field font does).</summary>
    object? Material => null;
}
