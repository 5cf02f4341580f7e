using System.Numerics;

namespace Deadbounce.Engine.Resources;

/// <summary>
/// The index of a baked sprite atlas: its pages and, for each sprite, where it lies and how it is placed.
/// </summary>
/// <remarks>
/// Little-endian: "DBSA", u16 version, u16 flags (bit 0: premultiplied alpha), u16 page count and per page
/// (string file, u16 width, u16 height), u32 sprite count and per sprite (string name, u16 page, u16 x, y, width,
/// height, f32 pivot x, pivot y, f32 pixels per unit, u8 has borders, then u16 left, bottom, right, top if set).
/// A string is a u16 byte count and UTF-8.
/// </remarks>
public sealed class SpriteAtlasIndex
{
    public const ushort Version = 1;
    public const ushort PremultipliedFlag = 1;
    public static ReadOnlySpan<byte> Magic => "DBSA"u8;

    private const string Kind = "Sprite atlas index";
    private const int MinPageBytes = 2 + 4;
    private const int MinSpriteBytes = 2 + 2 + 8 + 12 + 1;

    private readonly Dictionary<string, SpriteInfo> _byName;

    public SpriteAtlasIndex(bool premultiplied, IReadOnlyList<AtlasPage> pages, IReadOnlyList<SpriteInfo> sprites)
    {
        Premultiplied = premultiplied;
        Pages = pages;
        Sprites = sprites;
        _byName = new Dictionary<string, SpriteInfo>(sprites.Count, StringComparer.Ordinal);
        foreach (var sprite in sprites)
        {
            if (!_byName.TryAdd(sprite.Name, sprite))
                throw new ResourceFormatException($"{Kind}: the sprite \"{sprite.Name}\" appears twice.");
        }
    }

    public bool Premultiplied { get; }

    public IReadOnlyList<AtlasPage> Pages { get; }

    public IReadOnlyList<SpriteInfo> Sprites { get; }

    public SpriteInfo this[string name] =>
        _byName.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"No sprite \"{name}\" in the atlas.");

    public bool TryGet(string name, out SpriteInfo sprite) => _byName.TryGetValue(name, out sprite!);

    public static SpriteAtlasIndex Read(Stream stream) => Read(IndexReader.ReadAll(stream, Kind));

    public static SpriteAtlasIndex Read(byte[] data)
    {
        var reader = new IndexReader(data, Kind);
        reader.ExpectHeader(Magic, Version);
        var flags = reader.ReadUInt16("flags");

        var pages = new AtlasPage[reader.ReadCount("page count", MinPageBytes, wide: false)];
        for (var i = 0; i < pages.Length; i++)
        {
            var file = reader.ReadString($"page {i} file");
            var width = reader.ReadUInt16($"page {i} width");
            var height = reader.ReadUInt16($"page {i} height");
            pages[i] = new AtlasPage(file, width, height);
        }

        var sprites = new SpriteInfo[reader.ReadCount("sprite count", MinSpriteBytes, wide: true)];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = ReadSprite(reader, pages, i);
        reader.ExpectEnd();
        return new SpriteAtlasIndex((flags & PremultipliedFlag) != 0, pages, sprites);
    }

    private static SpriteInfo ReadSprite(IndexReader reader, AtlasPage[] pages, int i)
    {
        var name = reader.ReadString($"sprite {i} name");
        var page = reader.ReadUInt16($"sprite {name} page");
        if (page >= pages.Length)
            throw reader.Fail($"sprite {name} is on page {page}, but there are {pages.Length} pages");
        var rect = new PixelRect(
            reader.ReadUInt16($"sprite {name} rect"),
            reader.ReadUInt16($"sprite {name} rect"),
            reader.ReadUInt16($"sprite {name} rect"),
            reader.ReadUInt16($"sprite {name} rect"));
        if (rect.Right > pages[page].Width || rect.Bottom > pages[page].Height)
            throw reader.Fail($"sprite {name} lies outside its page");
        var pivot = new Vector2(reader.ReadSingle($"sprite {name} pivot"), reader.ReadSingle($"sprite {name} pivot"));
        var pixelsPerUnit = reader.ReadSingle($"sprite {name} pixels per unit");
        if (pixelsPerUnit <= 0)
            throw reader.Fail($"sprite {name} has {pixelsPerUnit} pixels per unit");

        SpriteBorder? border = null;
        if (reader.ReadByte($"sprite {name} border flag") != 0)
        {
            border = new SpriteBorder(
                reader.ReadUInt16($"sprite {name} border"),
                reader.ReadUInt16($"sprite {name} border"),
                reader.ReadUInt16($"sprite {name} border"),
                reader.ReadUInt16($"sprite {name} border"));
            if (border.Value.Left + border.Value.Right > rect.Width || border.Value.Bottom + border.Value.Top > rect.Height)
                throw reader.Fail($"sprite {name} has borders wider than itself");
        }
        return new SpriteInfo(name, page, rect, pivot, pixelsPerUnit, border);
    }
}
