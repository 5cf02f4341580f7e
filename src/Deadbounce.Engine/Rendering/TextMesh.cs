/*
 * Lays out a string as glyph quads in local space and keeps the mesh until the text, font or
 * layout changes. PrepareMesh detects the change and calls Build, which measures the lines, places
 * their common box by the anchor, then walks a pen along each line and adds quads through AddQuad.
 * The vertex, texture coordinate and triangle lists are scratch space reused between builds and
 * copied into arrays for the mesh. Colour is read live through Tint and causes no rebuild.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// Text in the world, as a mesh of glyph quads. One em is <see cref="characterSize"/> × <see cref="fontSize"/> / 10
/// world units tall, so the defaults (1, 10) set text one unit to the em. Lines break at '\n'.
/// The outline colour and width go to the font's outlined text shader through this renderer's own material.
/// </summary>
public sealed class TextMesh : Renderer
{
    public string text = "";
    public Font? font;
    public int fontSize = 10;
    public float characterSize = 1;
    public float lineSpacing = 1;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextAlignment alignment = TextAlignment.Center;
    public Color color = Color.White;

    private Mesh? _mesh;
    private string? _builtText;
    private Font? _builtFont;
    /// <summary>
    /// Holds fontSize, characterSize, lineSpacing, anchor and alignment in the order PrepareMesh
    /// packs them; a new layout setting must join both tuples to trigger a rebuild.
    /// </summary>
    private (int, float, float, TextAnchor, TextAlignment) _builtLayout;
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _triangles = new();

    public Font? UsedFont => font ?? Font.Default;

    protected internal override Color Tint => color;

    protected internal override Material? FallbackMaterial => UsedFont?.Material;

    protected internal override Texture? TextureFor(Material material) => material.MainTexture ?? UsedFont?.Atlas;

    /// <summary>World units per atlas pixel.</summary>
    public float Scale => UsedFont is { } f ? characterSize * fontSize / 10f / f.EmSize : 0;

    protected internal override Mesh? PrepareMesh()
    {
        var f = UsedFont;
        if (f is null || string.IsNullOrEmpty(text))
            return null;
        var layout = (fontSize, characterSize, lineSpacing, anchor, alignment);
        if (_mesh is null || _builtText != text || _builtFont != f || _builtLayout != layout)
        {
            _builtText = text;
            _builtFont = f;
            _builtLayout = layout;
            Build(f);
        }
        return _mesh;
    }

    private void Build(Font f)
    {
        _vertices.Clear();
        _uvs.Clear();
        _triangles.Clear();
        var scale = Scale;
        var lines = text.Split('\n');
        var lineHeight = f.LineHeight * lineSpacing * scale;
        // MeasureLine must step exactly as the pen loop below does, with the same '?' fallback and
        // kerning, or aligned lines drift from their measured widths.
        var widths = lines.Select(l => MeasureLine(f, l) * scale).ToArray();
        var maxWidth = widths.Length == 0 ? 0 : widths.Max();
        var height = f.Ascent * scale + (lines.Length - 1) * lineHeight + f.Descent * scale;
        // Relies on TextAnchor listing three columns per row from the top: LowerCenter is 7, so
        // column 1 and row 2, which puts the origin at the middle of the bottom edge.
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var left = column switch { 0 => 0, 1 => -maxWidth / 2, _ => -maxWidth };
        var top = row switch { 0 => 0, 1 => height / 2, _ => height };
        var aw = f.Atlas.Width;
        var ah = f.Atlas.Height;
        for (var li = 0; li < lines.Length; li++)
        {
            var line = lines[li];
            var penX = left + alignment switch
            {
                TextAlignment.Center => (maxWidth - widths[li]) / 2,
                TextAlignment.Right => maxWidth - widths[li],
                _ => 0,
            };
            var baseline = top - f.Ascent * scale - li * lineHeight;
            // Starting at -1 on each line keeps kerning from reaching across a line break.
            var previous = -1;
            foreach (var rune in line.EnumerateRunes())
            {
                var code = rune.Value;
                // A missing character is drawn as '?'. If the font lacks that too, it is skipped
                // without moving the pen or changing the previous character.
                if (!f.TryGetGlyph(code, out var g) && !f.TryGetGlyph('?', out g))
                    continue;
                if (previous >= 0)
                    penX += f.Kerning(previous, code) * scale;
                // A glyph with an empty rectangle adds no quad but still advances the pen.
                if (g.Rect.Width > 0 && g.Rect.Height > 0)
                {
                    var x0 = penX + g.BearingX * scale;
                    // BearingY runs from the baseline up to the glyph's top edge, and the quad
                    // hangs down from there.
                    var y1 = baseline + g.BearingY * scale;
                    var x1 = x0 + g.Rect.Width * scale;
                    var y0 = y1 - g.Rect.Height * scale;
                    AddQuad(x0, y0, x1, y1, new Rect(g.Rect.X / aw, g.Rect.Y / ah, g.Rect.Width / aw, g.Rect.Height / ah));
                }
                penX += g.Advance * scale;
                previous = code;
            }
        }
        _mesh ??= new Mesh("Text");
        _mesh.Uv = _uvs.ToArray();
        _mesh.Triangles = _triangles.ToArray();
        _mesh.Vertices = _vertices.ToArray();
    }

    /// <summary>The width of one line in atlas pixels.</summary>
    public static float MeasureLine(Font f, string line)
    {
        var width = 0f;
        var previous = -1;
        foreach (var rune in line.EnumerateRunes())
        {
            if (!f.TryGetGlyph(rune.Value, out var g) && !f.TryGetGlyph('?', out g))
                continue;
            if (previous >= 0)
                width += f.Kerning(previous, rune.Value);
            width += g.Advance;
            previous = rune.Value;
        }
        return width;
    }

    private void AddQuad(float x0, float y0, float x1, float y1, Rect uv)
    {
        // Taken before the corners are added, so it indexes the first of them: the second quad has
        // v = 4 and triangles 4, 6, 5 and 6, 7, 5.
        var v = _vertices.Count;
        _vertices.Add(new Vector3(x0, y0, 0));
        _vertices.Add(new Vector3(x1, y0, 0));
        _vertices.Add(new Vector3(x0, y1, 0));
        _vertices.Add(new Vector3(x1, y1, 0));
        _uvs.Add(new Vector2(uv.X, uv.Y));
        _uvs.Add(new Vector2(uv.XMax, uv.Y));
        _uvs.Add(new Vector2(uv.X, uv.YMax));
        _uvs.Add(new Vector2(uv.XMax, uv.YMax));
        _triangles.Add(v);
        _triangles.Add(v + 2);
        _triangles.Add(v + 1);
        _triangles.Add(v + 2);
        _triangles.Add(v + 3);
        _triangles.Add(v + 1);
    }
}
