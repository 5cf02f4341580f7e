/*
 * Serialises a glyph atlas index to bytes as a plain sequence: header, names, metrics, page,
 * glyphs, then kerning pairs. Nothing in the stream labels a field, so order and width are the
 * format, and a change here must be matched in GlyphAtlasIndex.Read.
 */
using Deadbounce.Authoring.Packing;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Authoring.Fonts;

/// <summary>Writes the format that <see cref="GlyphAtlasIndex.Read(byte[])"/> reads.</summary>
public static class GlyphAtlasIndexWriter
{
    public static byte[] Write(GlyphAtlasIndex index)
    {
        var writer = new IndexWriter();
        writer.Bytes(GlyphAtlasIndex.Magic);
        writer.UInt16(GlyphAtlasIndex.Version);
        writer.UInt16((ushort)index.AtlasKind);
        writer.String(index.Family);
        writer.String(index.Style);
        var metrics = index.Metrics;
        writer.Single(metrics.EmSize);
        writer.Single(metrics.DistanceRange);
        writer.Single(metrics.Ascent);
        writer.Single(metrics.Descent);
        writer.Single(metrics.LineGap);
        writer.String(index.Page.File);
        // A page side above 65535 throws an OverflowException here, where an unchecked cast would
        // store 65537 as 1.
        writer.UInt16(checked((ushort)index.Page.Width));
        writer.UInt16(checked((ushort)index.Page.Height));
        // The count comes before the entries because no end marker follows them; an empty list is
        // just a zero.
        writer.UInt32((uint)index.Glyphs.Count);
        foreach (var glyph in index.Glyphs)
        {
            writer.UInt32((uint)glyph.Codepoint);
            writer.Single(glyph.Advance);
            writer.Single(glyph.BearingX);
            writer.Single(glyph.BearingY);
            writer.Rect(glyph.Rect);
        }
        writer.UInt32((uint)index.KerningPairs.Count);
        foreach (var pair in index.KerningPairs)
        {
            writer.UInt32((uint)pair.Left);
            writer.UInt32((uint)pair.Right);
            writer.Single(pair.Adjust);
        }
        return writer.ToArray();
    }
}
