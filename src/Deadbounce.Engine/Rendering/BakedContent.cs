using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// Makes the baked sprites, fonts and sounds loadable by resource path: "Sprites/Crate", "Figures/Zombie/Head",
/// "Fonts/Inter-Bold", "Sounds/bounce". Atlas files count rows from the top; textures here count them from the bottom.
/// </summary>
public static class BakedContent
{
    public const string AtlasIndex = "Atlases/Sprites.atlas";
    public const string BoldFont = "Fonts/Inter-Bold";
    public const string RegularFont = "Fonts/Inter-Regular";

    private static bool _loaded;
    private static readonly List<Texture> _textures = new();

    /// <summary>The pages of the sprite atlas and of the fonts, once registered, none of them drawn yet.</summary>
    public static IReadOnlyList<Texture> Textures => _textures;

    /// <summary>Registers every baked sprite and font once; a missing bake leaves them unregistered with one warning.</summary>
    public static void Register()
    {
        if (_loaded)
            return;
        _loaded = true;
        RegisterSprites();
        RegisterFont(BoldFont);
        RegisterFont(RegularFont);
        RegisterSounds();
        Font.Default = Assets.Load<Font>(BoldFont) ?? Font.Default;
    }

    private static void RegisterSprites()
    {
        var bytes = ContentFiles.ReadBytes(AtlasIndex);
        if (bytes is null)
        {
            Log.Warning($"No sprite atlas was baked at {ContentFiles.FilePath(AtlasIndex)}; build the solution to bake it.");
            return;
        }
        var index = SpriteAtlasIndex.Read(bytes);
        var pages = index.Pages.Select(page =>
        {
            var texture = Texture.FromFile(ContentFiles.FilePath("Atlases/" + page.File), page.Width, page.Height);
            texture.Name = page.File;
            texture.PremultiplyOnLoad = !index.Premultiplied;
            return texture;
        }).ToArray();
        _textures.AddRange(pages);
        foreach (var info in index.Sprites)
        {
            var page = pages[info.Page];
            var rect = new Rect(info.Rect.X, page.Height - info.Rect.Y - info.Rect.Height, info.Rect.Width, info.Rect.Height);
            var border = info.Border is { } b ? new Vector4(b.Left, b.Bottom, b.Right, b.Top) : Vector4.Zero;
            var sprite = new Sprite(page, rect, info.Pivot, info.PixelsPerUnit, border, info.Name);
            Assets.Register(info.Name, () => sprite);
        }
    }

    /// <summary>Every baked sound by its path, such as "Sounds/bullet_fire", read on first use.</summary>
    private static void RegisterSounds()
    {
        foreach (var file in ContentFiles.List(Audio.AudioClip.SoundsFolder, "*" + Audio.AudioClip.FileExtension))
        {
            var path = file[..^Audio.AudioClip.FileExtension.Length];
            Assets.Register(path, () => Audio.AudioClip.Load(path) ?? Audio.AudioClip.Create(path, [], 1, 44100));
        }
    }

    private static void RegisterFont(string path)
    {
        var bytes = ContentFiles.ReadBytes(path + ".glyphs");
        if (bytes is null)
            return;
        var index = GlyphAtlasIndex.Read(bytes);
        var page = index.Page;
        var atlas = Texture.FromFile(ContentFiles.FilePath("Fonts/" + page.File), page.Width, page.Height);
        atlas.Name = page.File;
        _textures.Add(atlas);
        var m = index.Metrics;
        var font = new Font(index.Family + "-" + index.Style, atlas, m.EmSize, m.Ascent, m.Descent, m.LineGap, m.DistanceRange);
        foreach (var g in index.Glyphs)
            font.AddGlyph(new Glyph(g.Codepoint, g.Advance, g.BearingX, g.BearingY, new Rect(g.Rect.X, page.Height - g.Rect.Y - g.Rect.Height, g.Rect.Width, g.Rect.Height)));
        foreach (var k in index.KerningPairs)
            font.AddKerning(k.Left, k.Right, k.Adjust);
        Assets.Register(path, () => font);
    }
}
