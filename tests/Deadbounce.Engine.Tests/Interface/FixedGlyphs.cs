using System.Numerics;
using Deadbounce.Engine.Interface;

namespace Deadbounce.Engine.Tests.Interface;

/// <summary>A font whose every character is 10 wide and whose lines are 20 high, at size 10.</summary>
internal sealed class FixedGlyphs : IGlyphSource
{
    public float Size => 10;

    public float LineHeight => 20;

    public float Ascent => 15;

    public object? Texture { get; } = new();

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
    {
        glyph = new GlyphMetrics(10, new Vector2(1, 12), new Vector2(8, 12), Vector2.Zero, Vector2.One);
        return true;
    }

    public float GetKerning(int left, int right) => 0;
}
