using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// The GPU as the drawing system sees it. A frame is a run of views, each followed by its draws, already sorted and
/// batched: the device draws them in the order given, both faces of every triangle, with the material's shader,
/// blend and values. Textures are uploaded on first use.
/// </summary>
public interface IRenderDevice
{
    string Name { get; }

    /// <summary>Starts a frame of the picture's size in pixels.</summary>
    void BeginFrame(int width, int height);

    void BeginView(in RenderView view);

    /// <summary>Clips the draws that follow to a rectangle of picture pixels, or stops clipping.</summary>
    void SetScissor(RectInt? scissor);

    /// <summary>One draw call. <paramref name="texture"/> stands in for the material's "_MainTex".</summary>
    void Draw(Material material, Texture? texture, Primitive primitive, ReadOnlySpan<RenderVertex> vertices, ReadOnlySpan<int> indices);

    void EndFrame();

    /// <summary>Makes sure the texture is on the GPU; its handle is set once it is.</summary>
    void Upload(Texture texture);

    void Release(Texture texture);
}
