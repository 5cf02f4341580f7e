namespace Deadbounce.Engine.Rendering;

/// <summary>Small textures made in code, for materials that name none of their own.</summary>
public static class DefaultTextures
{
    private const int DotSize = 32;

    private static Texture? _white;
    private static Texture? _softDot;

    public static Texture White => _white ??= Texture.FromPixels(1, 1, [255, 255, 255, 255], "white");

    /// <summary>A round dot that fades to its edge, the default look of a particle.</summary>
    public static Texture SoftDot => _softDot ??= MakeSoftDot();

    private static Texture MakeSoftDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var dx = (x + 0.5f) / DotSize * 2 - 1;
                var dy = (y + 0.5f) / DotSize * 2 - 1;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var a = Math.Clamp(1 - d, 0, 1);
                var value = RenderVertex.ToByte(a * a * (3 - 2 * a));
                var i = (y * DotSize + x) * 4;
                pixels[i] = value;
                pixels[i + 1] = value;
                pixels[i + 2] = value;
                pixels[i + 3] = value;
            }
        }
        return Texture.FromPixels(DotSize, DotSize, pixels, "soft dot");
    }
}
