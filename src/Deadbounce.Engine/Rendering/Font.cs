using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// Glyph metrics over one atlas texture, all in pixels at <see cref="EmSize"/>. A distance-field font
/// (<see cref="DistanceRange"/> above 0) is drawn with the outlined text shader; a plain one with the sprite shader.
/// </summary>
public sealed class Font : Asset, IGlyphSource
{
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly Dictionary<(int, int), float> _kerning = new();

    public Font(string name, Texture atlas, float emSize, float ascent, float descent, float lineGap = 0, float distanceRange = 0)
    {
        Name = name;
        Atlas = atlas;
        EmSize = emSize;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        DistanceRange = distanceRange;
        Material = new Material(distanceRange > 0 ? ShaderNames.OutlineText : ShaderNames.Sprite, name) { MainTexture = atlas };
        if (distanceRange > 0)
            Material.SetFloat("_DistanceRange", distanceRange);
    }

    /// <summary>The font that text uses when it names none; the host sets it.</summary>
    public static Font? Default { get; set; }

    public string Name { get; }

    public Texture Atlas { get; }

    public float EmSize { get; }

    /// <summary>Above the baseline, positive.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, positive.</summary>
    public float Descent { get; }

    public float LineGap { get; }

    public float LineHeight => Ascent + Descent + LineGap;

    public float DistanceRange { get; }

    /// <summary>The shared material that draws this font's atlas.</summary>
    public Material Material { get; }

    public IReadOnlyDictionary<int, Glyph> Glyphs => _glyphs;

    public void AddGlyph(Glyph glyph) => _glyphs[glyph.Codepoint] = glyph;

    public void AddKerning(int left, int right, float adjust) => _kerning[(left, right)] = adjust;

    public bool TryGetGlyph(int codepoint, out Glyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Added to the advance between two characters; 0 for most pairs.</summary>
    public float Kerning(int left, int right) => _kerning.TryGetValue((left, right), out var k) ? k : 0;

    float IGlyphSource.Size => EmSize;

    bool IGlyphSource.TryGetGlyph(int codepoint, out GlyphMetrics glyph)
    {
        if (!_glyphs.TryGetValue(codepoint, out var g))
        {
            glyph = default;
            return false;
        }
        var uvMin = new System.Numerics.Vector2(g.Rect.X / Atlas.Width, g.Rect.Y / Atlas.Height);
        var uvMax = new System.Numerics.Vector2((g.Rect.X + g.Rect.Width) / Atlas.Width, (g.Rect.Y + g.Rect.Height) / Atlas.Height);
        glyph = new GlyphMetrics(g.Advance, new System.Numerics.Vector2(g.BearingX, g.BearingY), g.Rect.Size, uvMin, uvMax);
        return true;
    }

    float IGlyphSource.GetKerning(int left, int right) => Kerning(left, right);

    object? IGlyphSource.Texture => Atlas;

    object? IGlyphSource.Material => Material;

    public override string ToString() => $"Font '{Name}'";
}
