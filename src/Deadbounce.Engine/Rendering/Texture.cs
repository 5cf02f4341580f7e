using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// An image on the GPU, known to the engine by its host handle and size. Pixels or a file given here are handed to
/// the device the first time the texture is drawn, so textures can be made before the window exists.
/// Rows run bottom to top, as texture coordinates do; colours are premultiplied by alpha.
/// </summary>
public sealed class Texture : Asset
{
    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width}x{height} pixels has no pixels.");
        Width = width;
        Height = height;
    }

    /// <summary>In pixels; a device that loads a file sets the size it found.</summary>
    public int Width { get; set; }

    public int Height { get; set; }

    public string Name { get; set; } = "";

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    public WrapMode Wrap { get; set; } = WrapMode.Clamp;

    /// <summary>The device's handle; 0 until uploaded.</summary>
    public int Handle { get; set; }

    /// <summary>Premultiplied RGBA bytes, bottom row first, waiting to be uploaded (then dropped).</summary>
    public byte[]? PendingPixels { get; set; }

    /// <summary>An image file to load on first use, instead of pixels.</summary>
    public string? PendingFile { get; set; }

    /// <summary>
    /// For a file whose colours are straight alpha: the device premultiplies them on load. Baked atlases are stored
    /// premultiplied already. A one-channel file (a glyph page) always loads as white with that channel as alpha.
    /// </summary>
    public bool PremultiplyOnLoad { get; set; }

    public bool IsUploaded => Handle != 0;

    /// <summary>A texture from premultiplied RGBA bytes, bottom row first.</summary>
    public static Texture FromPixels(int width, int height, byte[] rgba, string name = "")
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width}x{height} texture takes {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        return new Texture(width, height) { PendingPixels = rgba, Name = name };
    }

    /// <summary>A texture whose size is read from the file when the device loads it.</summary>
    public static Texture FromFile(string file, int width, int height) =>
        new(width, height) { PendingFile = file, Name = Path.GetFileNameWithoutExtension(file) };

    public override string ToString() => $"Texture '{Name}' {Width}x{Height}";
}
