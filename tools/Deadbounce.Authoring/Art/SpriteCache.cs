/*
 * Stores the list of images rendered from one source as one compressed file named by its key.
 * TryLoad and Save are mirror images built on ReadImage and WriteImage, which must agree field by
 * field. A missing, outdated or unreadable entry counts as a miss, after which the caller renders
 * and saves again. KeepOnly belongs at the end of a bake, once the new entries are saved.
 */
using System.IO.Compression;
using System.Numerics;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Authoring.Art;

/// <summary>
/// Rendered sprites of each art source, kept between bakes under a hash of everything that drew them, so that a
/// change to one source renders only that source again before the atlas is packed anew.
/// </summary>
public sealed class SpriteCache
{
    /// <summary>
    /// Raise this when the layout in WriteImage and ReadImage changes; entries with another number
    /// are then treated as misses instead of being misread.
    /// </summary>
    private const int Format = 1;

    private readonly string _folder;

    public SpriteCache(string folder)
    {
        _folder = folder;
        Directory.CreateDirectory(folder);
    }

    public bool TryLoad(string key, out List<SpriteImage> images)
    {
        images = [];
        var path = PathOf(key);
        if (!File.Exists(path))
            return false;
        try
        {
            using var reader = new BinaryReader(new ZLibStream(File.OpenRead(path), CompressionMode.Decompress));
            if (reader.ReadInt32() != Format)
                return false;
            var count = reader.ReadInt32();
            for (var i = 0; i < count; i++)
                images.Add(ReadImage(reader));
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or EndOfStreamException)
        {
            // A damaged entry is only a render lost.
            images = [];
            return false;
        }
    }

    public void Save(string key, List<SpriteImage> images)
    {
        var path = PathOf(key);
        // The entry is written under a unique name and then moved into place, so a bake that stops
        // halfway leaves no partial file under the real name, and two writers do not share a
        // temporary file.
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        // The block must close before the move, since closing writes out the last compressed bytes
        // and releases the file.
        using (var writer = new BinaryWriter(new ZLibStream(File.Create(temporary), CompressionLevel.Fastest)))
        {
            writer.Write(Format);
            writer.Write(images.Count);
            foreach (var image in images)
                WriteImage(writer, image);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Forgets the renders of sources that changed or went away.</summary>
    public void KeepOnly(IEnumerable<string> keys)
    {
        // Both sides of the comparison start with _folder as it was given, so plain string
        // equality works. Temporary files left by an interrupted Save match no key and are deleted
        // too.
        var live = keys.Select(PathOf).ToHashSet(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(_folder).Where(path => !live.Contains(path)))
            File.Delete(path);
    }

    private string PathOf(string key) => Path.Combine(_folder, key + ".sprites");

    private static void WriteImage(BinaryWriter writer, SpriteImage image)
    {
        writer.Write(image.Source.Name);
        writer.Write(image.Source.File);
        writer.Write(image.Source.Line);
        writer.Write(image.Source.PixelsPerUnit);
        writer.Write(image.Width);
        writer.Write(image.Height);
        writer.Write(image.Pivot.X);
        writer.Write(image.Pivot.Y);
        writer.Write(image.Border is not null);
        if (image.Border is { } border)
        {
            writer.Write(border.Left);
            writer.Write(border.Bottom);
            writer.Write(border.Right);
            writer.Write(border.Top);
        }
        // No length is stored: the reader works it out as width * height * 4.
        writer.Write(image.Pixels);
    }

    private static SpriteImage ReadImage(BinaryReader reader)
    {
        var name = reader.ReadString();
        var file = reader.ReadString();
        var line = reader.ReadInt32();
        var pixelsPerUnit = reader.ReadSingle();
        var width = reader.ReadInt32();
        var height = reader.ReadInt32();
        var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        // Arguments are evaluated from left to right, so the values are read as left, bottom,
        // right, top, the order in which they were written.
        SpriteBorder? border = reader.ReadBoolean()
            ? new SpriteBorder(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32())
            : null;
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so the
        // length is checked and a cut-off entry becomes a miss in TryLoad.
        var pixels = reader.ReadBytes(width * height * 4);
        if (pixels.Length != width * height * 4)
            throw new EndOfStreamException();
        // Of the source, only the name, file, line and pixels per unit are restored, which is what
        // building the atlas and its error messages use. The SVG text is not kept, so a loaded
        // source cannot be rendered again; pivot and border come from the image itself.
        var source = new SpriteSource(name, file, line, "", new SvgBox(0, 0, width, height), 1, pixelsPerUnit, null, null, null);
        return new SpriteImage(source, width, height, pixels, pivot, border);
    }
}
