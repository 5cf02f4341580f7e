using SkiaSharp;

namespace Deadbounce.Authoring.Fonts;

/// <summary>
/// The distance field of one glyph. <see cref="Left"/> and <see cref="Top"/> place its top-left pixel relative to
/// the pen on the baseline (y down, as the typeface library measures).
/// </summary>
public sealed record GlyphField(int Left, int Top, int Width, int Height, byte[] Pixels)
{
    /// <summary>
    /// Rasterises the outline <paramref name="oversample"/> times larger than the page, measures distances there and
    /// averages them down, which keeps the field accurate to a fraction of a page pixel.
    /// </summary>
    public static GlyphField Render(SKTypeface typeface, ushort glyph, float emSize, int oversample, float range)
    {
        using var font = new SKFont(typeface, emSize * oversample) { Hinting = SKFontHinting.None, Subpixel = true };
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
            return new GlyphField(0, 0, 0, 0, []);

        var margin = (int)Math.Ceiling(range / 2);
        var bounds = path.TightBounds;
        var left = (int)Math.Floor(bounds.Left / oversample) - margin;
        var top = (int)Math.Floor(bounds.Top / oversample) - margin;
        var width = (int)Math.Ceiling(bounds.Right / oversample) + margin - left;
        var height = (int)Math.Ceiling(bounds.Bottom / oversample) + margin - top;

        var bigWidth = width * oversample;
        var bigHeight = height * oversample;
        using var mask = new SKBitmap(new SKImageInfo(bigWidth, bigHeight, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(mask))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left * oversample, -top * oversample);
            canvas.DrawPath(path, paint);
        }
        var distances = DistanceField.FromCoverage(mask.GetPixelSpan(), bigWidth, bigHeight);

        var pixels = new byte[width * height];
        var scale = 255 / (range * oversample);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                double sum = 0;
                for (var dy = 0; dy < oversample; dy++)
                {
                    var row = (y * oversample + dy) * bigWidth + x * oversample;
                    for (var dx = 0; dx < oversample; dx++)
                        sum += distances[row + dx];
                }
                var distance = sum / (oversample * oversample);
                pixels[y * width + x] = (byte)Math.Clamp(Math.Round(127.5 + distance * scale), 0, 255);
            }
        }
        return new GlyphField(left, top, width, height, pixels);
    }
}
