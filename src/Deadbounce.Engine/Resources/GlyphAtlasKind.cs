namespace Deadbounce.Engine.Resources;

/// <summary>How a glyph atlas page stores its shapes.</summary>
public enum GlyphAtlasKind : ushort
{
    /// <summary>Coverage, 255 inside.</summary>
    Alpha = 0,

    /// <summary>Signed distance to the outline: 128 on it, rising inwards, one step of 255 spanning the distance range.</summary>
    DistanceField = 1,
}
