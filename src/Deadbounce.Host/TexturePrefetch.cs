using Deadbounce.Engine.Platform;
using Raylib_cs;
using EngineTexture = Deadbounce.Engine.Rendering.Texture;

namespace Deadbounce.Host;

/// <summary>
/// Reads the image files of textures on worker threads, all at once, ready to be handed to the GPU: decoding a page of
/// the atlas takes longer than anything else the first frames of the title do, and the window's own start-up and the
/// start-up scene's frames leave the other cores idle. A texture first drawn before its file is read waits for it.
/// The images that nothing has drawn within <see cref="KeptFor"/> are let go, and are read again when first drawn.
/// </summary>
internal sealed class TexturePrefetch : IDisposable
{
    /// <summary>Long enough for the title and a first level; the pages of places not yet visited hold no memory after it.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromSeconds(30);

    private readonly Dictionary<EngineTexture, Task<Image?>> _reading = new();
    private readonly System.Diagnostics.Stopwatch _age = System.Diagnostics.Stopwatch.StartNew();

    private TexturePrefetch(IEnumerable<EngineTexture> textures)
    {
        foreach (var texture in textures)
        {
            if (texture.IsUploaded || texture.PendingPixels is not null || texture.PendingFile is not { } file || _reading.ContainsKey(texture))
                continue;
            var premultiply = texture.PremultiplyOnLoad;
            _reading[texture] = Task.Run(() => Read(file, premultiply));
        }
    }

    /// <summary>Whether the images not yet taken have been kept long enough.</summary>
    public bool Stale => _age.Elapsed >= KeptFor;

    /// <summary>Starts reading the files of those of the textures that wait for one.</summary>
    public static TexturePrefetch Start(IEnumerable<EngineTexture> textures) => new(textures);

    /// <summary>
    /// Loads an image file as premultiplied RGBA, bottom row first, as textures run here. A one-channel file (a glyph
    /// page) becomes premultiplied white whose alpha is that channel. Null when the file cannot be read.
    /// </summary>
    public static unsafe Image? Read(string file, bool premultiply)
    {
        if (!File.Exists(file))
            return null;
        var image = Raylib.LoadImage(file);
        if (image.Data == null)
            return null;
        var grey = image.Format == PixelFormat.UncompressedGrayscale;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (grey)
        {
            var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
            for (var i = 0; i < pixels.Length; i += 4)
                pixels[i + 3] = pixels[i];
        }
        else if (premultiply)
        {
            Raylib.ImageAlphaPremultiply(ref image);
        }
        // Files run top to bottom; textures here run bottom to top.
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>
    /// The read image of a texture that this prefetch started, waiting for it if need be; the caller unloads it. False
    /// when the texture was not among those started.
    /// </summary>
    public bool TryTake(EngineTexture texture, out Image? image)
    {
        image = null;
        if (!_reading.Remove(texture, out var reading))
            return false;
        try
        {
            image = reading.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Warning($"{texture} could not be read ahead: {e.Message}");
        }
        return true;
    }

    /// <summary>Waits for the reads still running and frees the images that no one took.</summary>
    public void Dispose()
    {
        foreach (var reading in _reading.Values)
        {
            try
            {
                if (reading.GetAwaiter().GetResult() is { } image)
                    Raylib.UnloadImage(image);
            }
            catch (Exception)
            {
                // A read that failed holds nothing to free.
            }
        }
        _reading.Clear();
    }
}
