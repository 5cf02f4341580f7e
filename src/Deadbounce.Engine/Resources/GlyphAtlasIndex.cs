namespace Deadbounce.Engine.Resources;

/// <summary>
/// The index of a baked glyph atlas: one typeface at one weight on one page, with metrics and kerning.
/// All lengths are pixels at <see cref="EmSize"/>; scale them by size / EmSize to set text at another size.
/// </summary>
/// <remarks>
/// Little-endian: "DBGA", u16 version, u16 kind, string family, string style, f32 em size, distance range, ascent,
/// descent, line gap, string page file, u16 page width, height, u32 glyph count and per glyph (u32 codepoint,
/// f32 advance, bearing x, bearing y, u16 x, y, width, height), u32 kerning count and per pair (u32 left, u32 right,
/// f32 adjust). A string is a u16 byte count and UTF-8.
/// </remarks>
public sealed class GlyphAtlasIndex
{
    public const ushort Version = 1;
    public static ReadOnlySpan<byte> Magic => "DBGA"u8;

    private const string Kind = "Glyph atlas index";
    private const int GlyphBytes = 4 + 12 + 8;
    private const int KerningBytes = 4 + 4 + 4;

    private readonly Dictionary<int, GlyphInfo> _glyphs;
    private readonly Dictionary<(int, int), float> _kerning;

    public GlyphAtlasIndex(GlyphAtlasKind kind, string family, string style, GlyphFontMetrics metrics, AtlasPage page,
        IReadOnlyList<GlyphInfo> glyphs, IReadOnlyList<KerningPair> kerning)
    {
        AtlasKind = kind;
        Family = family;
        Style = style;
        Metrics = metrics;
        Page = page;
        Glyphs = glyphs;
        KerningPairs = kerning;
        _glyphs = new Dictionary<int, GlyphInfo>(glyphs.Count);
        foreach (var glyph in glyphs)
        {
            if (!_glyphs.TryAdd(glyph.Codepoint, glyph))
                throw new ResourceFormatException($"{Kind}: the character U+{glyph.Codepoint:X4} appears twice.");
        }
        _kerning = new Dictionary<(int, int), float>(kerning.Count);
        foreach (var pair in kerning)
            _kerning[(pair.Left, pair.Right)] = pair.Adjust;
    }

    public GlyphAtlasKind AtlasKind { get; }

    public string Family { get; }

    public string Style { get; }

    public GlyphFontMetrics Metrics { get; }

    public float EmSize => Metrics.EmSize;

    public AtlasPage Page { get; }

    public IReadOnlyList<GlyphInfo> Glyphs { get; }

    public IReadOnlyList<KerningPair> KerningPairs { get; }

    public bool TryGetGlyph(int codepoint, out GlyphInfo glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    public float Kerning(int left, int right) => _kerning.TryGetValue((left, right), out var adjust) ? adjust : 0;

    public static GlyphAtlasIndex Read(Stream stream) => Read(IndexReader.ReadAll(stream, Kind));

    public static GlyphAtlasIndex Read(byte[] data)
    {
        var reader = new IndexReader(data, Kind);
        reader.ExpectHeader(Magic, Version);
        var kind = reader.ReadUInt16("kind");
        if (kind > (ushort)GlyphAtlasKind.DistanceField)
            throw reader.Fail($"unknown kind {kind}");
        var family = reader.ReadString("family");
        var style = reader.ReadString("style");
        var metrics = new GlyphFontMetrics(
            reader.ReadSingle("em size"), reader.ReadSingle("distance range"), reader.ReadSingle("ascent"),
            reader.ReadSingle("descent"), reader.ReadSingle("line gap"));
        if (metrics.EmSize <= 0)
            throw reader.Fail($"em size is {metrics.EmSize}");
        var page = new AtlasPage(reader.ReadString("page file"), reader.ReadUInt16("page width"), reader.ReadUInt16("page height"));

        var glyphs = new GlyphInfo[reader.ReadCount("glyph count", GlyphBytes, wide: true)];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var codepoint = (int)reader.ReadUInt32($"glyph {i} codepoint");
            var advance = reader.ReadSingle($"glyph {i} advance");
            var bearingX = reader.ReadSingle($"glyph {i} bearing");
            var bearingY = reader.ReadSingle($"glyph {i} bearing");
            var rect = new PixelRect(reader.ReadUInt16($"glyph {i} rect"), reader.ReadUInt16($"glyph {i} rect"),
                reader.ReadUInt16($"glyph {i} rect"), reader.ReadUInt16($"glyph {i} rect"));
            if (rect.Right > page.Width || rect.Bottom > page.Height)
                throw reader.Fail($"glyph U+{codepoint:X4} lies outside the page");
            glyphs[i] = new GlyphInfo(codepoint, advance, bearingX, bearingY, rect);
        }

        var kerning = new KerningPair[reader.ReadCount("kerning count", KerningBytes, wide: true)];
        for (var i = 0; i < kerning.Length; i++)
            kerning[i] = new KerningPair((int)reader.ReadUInt32("kerning left"), (int)reader.ReadUInt32("kerning right"), reader.ReadSingle("kerning adjust"));
        reader.ExpectEnd();
        return new GlyphAtlasIndex((GlyphAtlasKind)kind, family, style, metrics, page, glyphs, kerning);
    }
}
