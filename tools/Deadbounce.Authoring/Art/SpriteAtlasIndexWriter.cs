/*
 * Serialises an atlas index in one pass: header, then pages, then sprites, each list preceded by
 * its count. The order and width of the fields are the format, so a change here needs the same
 * change in the reader.
 */
using Deadbounce.Authoring.Packing;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Authoring.Art;

/// <summary>Writes the format that <see cref="SpriteAtlasIndex.Read(byte[])"/> reads.</summary>
public static class SpriteAtlasIndexWriter
{
    public static byte[] Write(SpriteAtlasIndex index)
    {
        var writer = new IndexWriter();
        writer.Bytes(SpriteAtlasIndex.Magic);
        writer.UInt16(SpriteAtlasIndex.Version);
        writer.UInt16(index.Premultiplied ? SpriteAtlasIndex.PremultipliedFlag : (ushort)0);
        // The checked casts throw an OverflowException for a value outside 0 to 65535 instead of
        // writing it wrapped.
        writer.UInt16(checked((ushort)index.Pages.Count));
        foreach (var page in index.Pages)
        {
            writer.String(page.File);
            writer.UInt16(checked((ushort)page.Width));
            writer.UInt16(checked((ushort)page.Height));
        }
        writer.UInt32((uint)index.Sprites.Count);
        foreach (var sprite in index.Sprites)
        {
            writer.String(sprite.Name);
            writer.UInt16(checked((ushort)sprite.Page));
            writer.Rect(sprite.Rect);
            writer.Single(sprite.Pivot.X);
            writer.Single(sprite.Pivot.Y);
            writer.Single(sprite.PixelsPerUnit);
            // This byte tells the reader whether four border values follow; without it the next
            // sprite's start could not be found.
            writer.Byte(sprite.Border is null ? (byte)0 : (byte)1);
            if (sprite.Border is { } border)
            {
                writer.UInt16(checked((ushort)border.Left));
                writer.UInt16(checked((ushort)border.Bottom));
                writer.UInt16(checked((ushort)border.Right));
                writer.UInt16(checked((ushort)border.Top));
            }
        }
        return writer.ToArray();
    }
}
