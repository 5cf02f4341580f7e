/*
 * Finds the art sources, renders them in parallel or takes them from the sprite cache, then packs
 * the results into pages and writes the PNGs and the index. Find makes the step and Run does the
 * work: it fills one slot for each source, prunes the cache, checks that names are unique and
 * hands the flat list to WriteAtlas. From there on, images, places and infos are parallel arrays
 * that share one index.
 */
using System.Security.Cryptography;
using System.Text;
using Deadbounce.Authoring.Bake;
using Deadbounce.Authoring.Packing;
using Deadbounce.Engine.Resources;
using SkiaSharp;

namespace Deadbounce.Authoring.Art;

/// <summary>
/// Bakes every SVG under <c>content/art/</c> into one premultiplied sprite atlas: <c>Atlases/Sprites.atlas</c> and its
/// pages <c>Atlases/Sprites_N.png</c>. Each sprite is surrounded by <see cref="Padding"/> pixels that repeat its edge,
/// so that filtering and mipmaps never pull in a neighbour.
/// </summary>
public sealed class SpriteAtlasStep : IBakeStep
{
    public const string IndexPath = "Atlases/Sprites.atlas";
    public const int Padding = 3;
    private const string Folder = "art";

    private readonly string _folder;
    private readonly List<string> _sources;

    private SpriteAtlasStep(string folder, List<string> sources)
    {
        _folder = folder;
        _sources = sources;
    }

    public string Key => "atlas:Sprites";

    public IReadOnlyList<string> Inputs => [Path.Combine(_folder, Palette.FileName), .. _sources];

    /// <summary>
    /// Holds the settings that change the output while the inputs stay the same. It is also part of
    /// each sprite cache key, so changing one of them renders the sources again.
    /// </summary>
    public string Fingerprint => $"{Padding} {SvgSpriteReader.DefaultPixelsPerUnit}";

    /// <summary>
    /// Without an art folder there is no step; with a folder but no palette the bake fails. The
    /// ordinal sort fixes the order of sources, and with it the order in which sprites reach the
    /// packer, whatever order the file system lists them in.
    /// </summary>
    public static IEnumerable<IBakeStep> Find(BakeContext context)
    {
        var folder = Path.Combine(context.ContentDirectory, Folder);
        if (!Directory.Exists(folder))
            return [];
        var palette = Path.Combine(folder, Palette.FileName);
        if (!File.Exists(palette))
            throw new BakeException(context.Display(palette), 1, "the art folder needs its palette file");
        var sources = Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        return [new SpriteAtlasStep(folder, sources)];
    }

    public IReadOnlyList<string> Run(BakeContext context)
    {
        var palettePath = Path.Combine(_folder, Palette.FileName);
        var paletteText = File.ReadAllText(palettePath);
        var palette = Palette.Parse(paletteText, context.Display(palettePath));
        var cache = new SpriteCache(Path.Combine(context.StateDirectory, "sprites"));

        var keys = new string[_sources.Count];
        var perSource = new List<SpriteImage>[_sources.Count];
        // Each pass writes only slot i of the two arrays, so they need no lock and the results
        // keep the order of _sources. Parallel.For hands on exceptions from the body wrapped in an
        // AggregateException.
        Parallel.For(0, _sources.Count, i =>
        {
            var text = File.ReadAllText(_sources[i]);
            // A source at art/ui/play.svg gets the resource path ui/play, with forward slashes on
            // each platform.
            var resource = Path.ChangeExtension(Path.GetRelativePath(_folder, _sources[i]), null).Replace('\\', '/');
            // The key covers all that goes into a render. The palette text is in it, so one
            // changed colour renders every source anew; the resource path is in it because the
            // cached entry stores the sprite names made from it.
            keys[i] = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Baker.VersionOf(this)}\n{Fingerprint}\n{paletteText}\n{resource}\n{text}")));
            if (cache.TryLoad(keys[i], out var images))
            {
                perSource[i] = images;
                return;
            }
            var sprites = SvgSpriteReader.Read(text, resource, context.Display(_sources[i]), palette);
            // AsOrdered keeps the sprites in document order although they render in parallel.
            perSource[i] = sprites.AsParallel().AsOrdered().Select(SpriteImage.Render).ToList();
            cache.Save(keys[i], perSource[i]);
        });
        // Must wait until the loop is done: by then all keys are set and new entries saved, and
        // whatever is not among the keys is deleted.
        cache.KeepOnly(keys);
        return WriteAtlas(context, Unique(perSource));
    }

    /// <summary>
    /// Two sources can arrive at the same sprite name, for example a file a/b.svg and an element
    /// marked b in a.svg. The error points at the later one and names the file of the earlier.
    /// </summary>
    private static SpriteImage[] Unique(List<SpriteImage>[] perSource)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var image in perSource.SelectMany(images => images))
        {
            if (!seen.TryAdd(image.Source.Name, image.Source.File))
                throw new BakeException(image.Source.File, image.Source.Line, $"sprite {image.Source.Name} is also made by {seen[image.Source.Name]}");
        }
        return perSource.SelectMany(images => images).ToArray();
    }

    private static List<string> WriteAtlas(BakeContext context, SpriteImage[] images)
    {
        // The padding counts towards the size, so the largest sprite side that fits is MaxPageSize
        // less 6 pixels.
        var tooBig = images.FirstOrDefault(i => i.Width + 2 * Padding > SkylinePacker.MaxPageSize || i.Height + 2 * Padding > SkylinePacker.MaxPageSize);
        if (tooBig is not null)
            throw new BakeException(tooBig.Source.File, tooBig.Source.Line, $"sprite {tooBig.Source.Name} is larger than a page; lower its data-ppu");
        // The packer sees padded sizes: a 10 by 20 sprite asks for 16 by 26. places[i] belongs to
        // images[i].
        var (places, pageSizes) = SkylinePacker.Pack(images.Select(i => (i.Width + 2 * Padding, i.Height + 2 * Padding)).ToList());

        // New arrays are zeroed, so space that no sprite covers stays transparent.
        var pages = pageSizes.Select(size => new byte[size.Width * size.Height * 4]).ToArray();
        var infos = new SpriteInfo[images.Length];
        for (var i = 0; i < images.Length; i++)
        {
            var image = images[i];
            var (pageWidth, _) = pageSizes[places[i].Page];
            // The rectangle leaves out the padding: a place at 0, 0 gives a sprite at 3, 3.
            var rect = new PixelRect(places[i].X + Padding, places[i].Y + Padding, image.Width, image.Height);
            Blit(image, pages[places[i].Page], pageWidth, rect);
            infos[i] = new SpriteInfo(image.Source.Name, places[i].Page, rect, image.Pivot, image.Source.PixelsPerUnit, image.Border);
        }

        var outputs = new List<string>();
        var atlasPages = new AtlasPage[pages.Length];
        var baseName = Path.GetFileNameWithoutExtension(IndexPath);
        var folder = Path.GetDirectoryName(IndexPath)!.Replace('\\', '/');
        for (var p = 0; p < pages.Length; p++)
        {
            var file = $"{baseName}_{p}.png";
            atlasPages[p] = new AtlasPage(file, pageSizes[p].Width, pageSizes[p].Height);
            outputs.Add($"{folder}/{file}");
            context.WriteOutput(outputs[^1], EncodePremultiplied(pages[p], pageSizes[p].Width, pageSizes[p].Height));
        }
        // Sorting is possible this late because each info carries its own page number and
        // rectangle.
        var ordered = infos.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        // The flag is true because the page pixels are premultiplied; it has to agree with what
        // EncodePremultiplied writes.
        context.WriteOutput(IndexPath, SpriteAtlasIndexWriter.Write(new SpriteAtlasIndex(true, atlasPages, ordered)));
        outputs.Add(IndexPath);
        return outputs;
    }

    /// <summary>Copies a sprite onto its page and repeats its outermost pixels into the padding around it.</summary>
    private static void Blit(SpriteImage image, byte[] page, int pageWidth, PixelRect rect)
    {
        for (var y = -Padding; y < image.Height + Padding; y++)
        {
            // Clamping makes the repeated edge: for a height of 10, rows -3 to -1 read row 0 and
            // rows 10 to 12 read row 9. With the same done for x, the corners repeat the corner
            // pixel.
            var sourceY = Math.Clamp(y, 0, image.Height - 1);
            for (var x = -Padding; x < image.Width + Padding; x++)
            {
                var sourceX = Math.Clamp(x, 0, image.Width - 1);
                // x and y may be negative here; the target stays on the page because rect was
                // moved in by Padding.
                image.Pixels.AsSpan((sourceY * image.Width + sourceX) * 4, 4)
                    .CopyTo(page.AsSpan(((rect.Y + y) * pageWidth + rect.X + x) * 4));
            }
        }
    }

    /// <summary>
    /// Writes premultiplied pixels as they are: declaring them unpremultiplied to the encoder stops it from dividing
    /// by alpha, and the index's flag tells the game to blend them as premultiplied.
    /// </summary>
    private static byte[] EncodePremultiplied(byte[] pixels, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // One copy fills the whole bitmap, as rows of four-byte pixels lie end to end without
        // gaps, just as in the page array.
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
