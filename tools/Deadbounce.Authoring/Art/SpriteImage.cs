/*
 * Draws a sprite's SVG at its scale and cuts the result down to the sprite's bounds. Render calls
 * RenderDocument for the full view box, picks the rectangle from the given bounds or from the
 * drawn pixels, then copies it out and converts pivot and slice from document units.
 * RenderDocument also serves callers that want the whole picture, and they must dispose the bitmap
 * it returns.
 */
using System.Numerics;
using Deadbounce.Authoring.Bake;
using Deadbounce.Engine.Resources;
using SkiaSharp;
using Svg.Skia;

namespace Deadbounce.Authoring.Art;

/// <summary>A rendered sprite: premultiplied RGBA pixels cut to its bounds, with its pivot and borders in pixels.</summary>
public sealed record SpriteImage(SpriteSource Source, int Width, int Height, byte[] Pixels, Vector2 Pivot, SpriteBorder? Border)
{
    public static SpriteImage Render(SpriteSource source)
    {
        using var full = RenderDocument(source.Svg, source.ViewBox, source.Scale, source.File, source.Line);
        var scale = source.Scale;
        // Bounds are taken relative to the view box origin and rounded outwards: x 10 and width 50
        // at scale 0.54 span 5.4 to 32.4 and become 5 to 33. Right and bottom are exclusive.
        var (left, top, right, bottom) = source.Bounds is { } b
            ? (Down((b.X - source.ViewBox.X) * scale), Down((b.Y - source.ViewBox.Y) * scale),
               Up((b.X + b.Width - source.ViewBox.X) * scale), Up((b.Y + b.Height - source.ViewBox.Y) * scale))
            : OpaqueBounds(full) ?? throw new BakeException(source.File, source.Line, $"sprite {source.Name} draws nothing");
        // Given bounds may reach past the view box, so they are cut to the bitmap. If they lie
        // wholly outside, no width or height is left and the check below throws.
        left = Math.Max(left, 0);
        top = Math.Max(top, 0);
        right = Math.Min(right, full.Width);
        bottom = Math.Min(bottom, full.Height);
        var width = right - left;
        var height = bottom - top;
        if (width <= 0 || height <= 0)
            throw new BakeException(source.File, source.Line, $"sprite {source.Name} has bounds outside the viewBox");

        var pixels = new byte[width * height * 4];
        var all = full.GetPixelSpan();
        for (var y = 0; y < height; y++)
            all.Slice(((top + y) * full.Width + left) * 4, width * 4).CopyTo(pixels.AsSpan(y * width * 4));

        // The pivot becomes a fraction of the cut sprite, with y turned to point up: 25 pixels
        // below the top of a 100 pixel sprite gives 0.75. It is not clamped, so a pivot outside
        // the sprite gives values below 0 or above 1.
        var pivot = source.Pivot is { } p
            ? new Vector2(((p.X - source.ViewBox.X) * scale - left) / width, 1 - ((p.Y - source.ViewBox.Y) * scale - top) / height)
            : new Vector2(0.5f, 0.5f);
        SpriteBorder? border = null;
        if (source.Slice is { } s)
        {
            // Slice holds left, top, right, bottom in X, Y, Z, W, while the border takes left,
            // bottom, right, top; hence X, W, Z, Y.
            border = new SpriteBorder((int)MathF.Round(s.X * scale), (int)MathF.Round(s.W * scale), (int)MathF.Round(s.Z * scale), (int)MathF.Round(s.Y * scale));
            // At least one pixel must remain between opposite borders: 10 and 10 in a width of 20
            // is refused.
            if (border.Value.Left + border.Value.Right >= width || border.Value.Top + border.Value.Bottom >= height)
                throw new BakeException(source.File, source.Line, $"sprite {source.Name}: data-slice leaves no middle");
        }
        return new SpriteImage(source, width, height, pixels, pivot, border);
    }

    /// <summary>Draws a whole SVG document into premultiplied RGBA, <paramref name="scale"/> pixels per document unit.</summary>
    public static SKBitmap RenderDocument(string svgText, SvgBox viewBox, float scale, string file, int line)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(svgText);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new BakeException(file, line, "the SVG does not render: " + error.Message);
        }
        if (picture is null)
            throw new BakeException(file, line, "the SVG does not render");

        // At least one pixel each way, so that a tiny view box still gives a valid bitmap.
        var width = Math.Max(1, Up(viewBox.Width * scale));
        var height = Math.Max(1, Up(viewBox.Height * scale));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // The scale must be set before drawing, as it applies to later calls.
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    // Rounding that forgives float error, so that 100 units at 0.54 pixels a unit is 54 pixels, not 55.
    private static int Down(float pixels) => (int)MathF.Floor(pixels + 1e-3f);

    /// <summary>
    /// A fraction of more than a thousandth still rounds up: 54.0005 gives 54, 54.01 gives 55.
    /// </summary>
    private static int Up(float pixels) => (int)MathF.Ceiling(pixels - 1e-3f);

    /// <summary>
    /// Finds the smallest rectangle around pixels whose alpha, the fourth byte, is not 0. The far
    /// edges are exclusive: a single pixel at 4, 7 gives 4, 7, 5, 8. Returns null if the bitmap is
    /// fully transparent, when right is still -1.
    /// </summary>
    private static (int, int, int, int)? OpaqueBounds(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (pixels[(y * bitmap.Width + x) * 4 + 3] == 0)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return right < 0 ? null : (left, top, right + 1, bottom + 1);
    }
}
