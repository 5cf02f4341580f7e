/*
 * Records draw calls instead of performing them. BeginFrame empties the per-frame lists, BeginView
 * and SetScissor set the state for the draws that follow, and Draw stores a record stamped with
 * that state. Frames, Views and TotalDrawCalls keep rising over the device's life. Textures get
 * invented handles, so they go through the same upload step as on a GPU.
 */
using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Rendering;

/// <summary>A device with no GPU: it records what each frame drew, for tests and headless runs.</summary>
public sealed class HeadlessRenderDevice : IRenderDevice
{
    /// <summary>One draw call as the device received it.</summary>
    public readonly record struct DrawRecord(Material Material, Texture? Texture, Primitive Primitive, int Vertices, int Indices, bool Screen, RectInt? Scissor);

    private readonly List<DrawRecord> _frameDraws = new();
    private bool _inScreen;
    /// <summary>
    /// Holds until the next SetScissor call; starting a view or a frame does not reset it.
    /// </summary>
    private RectInt? _scissor;
    private int _nextHandle;

    public string Name => "headless";

    public int Frames { get; private set; }

    public int TotalDrawCalls { get; private set; }

    public int Views { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The draw calls of the frame in progress, or of the last one once it ended.</summary>
    public IReadOnlyList<DrawRecord> FrameDraws => _frameDraws;

    public IReadOnlyList<RenderView> FrameViews => _views;

    private readonly List<RenderView> _views = new();

    public void BeginFrame(int width, int height)
    {
        Width = width;
        Height = height;
        // Cleared at the start rather than in EndFrame, so a finished frame can still be
        // inspected.
        _frameDraws.Clear();
        _views.Clear();
        _inScreen = false;
    }

    public void BeginView(in RenderView view)
    {
        Views++;
        _views.Add(view);
        _inScreen = view.IsScreen;
    }

    public void SetScissor(RectInt? scissor) => _scissor = scissor;

    public void Draw(Material material, Texture? texture, Primitive primitive, ReadOnlySpan<RenderVertex> vertices, ReadOnlySpan<int> indices)
    {
        if (texture is not null)
            Upload(texture);
        // Only the span lengths are kept, as a span's data cannot be stored past the call.
        _frameDraws.Add(new DrawRecord(material, texture, primitive, vertices.Length, indices.Length, _inScreen, _scissor));
        TotalDrawCalls++;
    }

    public void EndFrame() => Frames++;

    public void Upload(Texture texture)
    {
        if (texture.IsUploaded)
            return;
        // Counts up before use, so handles start at 1 and never collide with the 0 that Release
        // writes.
        texture.Handle = ++_nextHandle;
        texture.PendingPixels = null;
    }

    public void Release(Texture texture) => texture.Handle = 0;
}
