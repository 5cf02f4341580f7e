using Deadbounce.Authoring.Bake;
using SkiaSharp;

namespace Deadbounce.Authoring.Art;

/// <summary>Renders one art source whole, every sprite in place, so that an artist can see a puppet assembled.</summary>
public static class SvgPreview
{
    public static void Render(BakeContext context, string source, string output, float pixelsPerUnit)
    {
        var palettePath = Path.Combine(context.ContentDirectory, "art", Palette.FileName);
        var palette = Palette.Parse(File.ReadAllText(palettePath), context.Display(palettePath));
        var file = context.Display(source);
        var whole = SvgSpriteReader.ReadWhole(File.ReadAllText(source), file, palette);
        var scale = whole.Scale / whole.PixelsPerUnit * pixelsPerUnit;
        using var bitmap = SpriteImage.RenderDocument(whole.Svg, whole.ViewBox, scale, file, 1);
        using var backed = new SKBitmap(bitmap.Width, bitmap.Height);
        using (var canvas = new SKCanvas(backed))
        {
            // A mid-dusk backdrop shows the outline and rim light as they will read in play.
            canvas.Clear(new SKColor(0x6B, 0x5A, 0x8E));
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        }
        using var png = backed.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, png.ToArray());
    }
}
