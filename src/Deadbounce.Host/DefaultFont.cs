using Deadbounce.Engine.Maths;
using Raylib_cs;
using EngineFont = Deadbounce.Engine.Rendering.Font;
using EngineTexture = Deadbounce.Engine.Rendering.Texture;

namespace Deadbounce.Host;

/// <summary>A plain bitmap font from the window library's built-in one, so that world text shows before the baked atlas is wired.</summary>
internal static unsafe class DefaultFont
{
    public static EngineFont Build()
    {
        var source = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(source.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        Raylib.ImageFlipVertical(ref image);
        var width = image.Width;
        var height = image.Height;
        var pixels = new byte[width * height * 4];
        new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        Raylib.UnloadImage(image);
        var atlas = EngineTexture.FromPixels(width, height, pixels, "Default Font");
        atlas.Filter = Engine.Rendering.FilterMode.Point;
        var size = source.BaseSize;
        var ascent = size * 0.8f;
        var font = new EngineFont("Default", atlas, size, ascent, size - ascent, size * 0.2f);
        for (var i = 0; i < source.GlyphCount; i++)
        {
            var info = source.Glyphs[i];
            var rect = source.Recs[i];
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rect.Width + 1;
            // Rectangles are in image rows from the top; the atlas is stored bottom row first.
            var bottomUp = new Rect(rect.X, height - rect.Y - rect.Height, rect.Width, rect.Height);
            font.AddGlyph(new Engine.Rendering.Glyph(info.Value, advance, info.OffsetX, ascent - info.OffsetY, bottomUp));
        }
        return font;
    }
}
