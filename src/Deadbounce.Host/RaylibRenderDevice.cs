/*
 * Turns the engine's materials and indexed vertices into rlgl batches, transforming the vertices
 * on the CPU. LoadPrograms has to run before the first Draw, because it also sets the sprite
 * program used for unknown shaders. A frame then goes through BeginFrame, BeginView, SetScissor
 * and Draw as needed, and EndFrame. rlgl collects vertices and draws them later with whatever
 * state is current, so these methods flush the batch before they change state. Textures reach the
 * GPU on first use, through UploadAndGet, and stay listed until released.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Raylib_cs;
using BlendMode = Deadbounce.Engine.Rendering.BlendMode;
using EngineTexture = Deadbounce.Engine.Rendering.Texture;
using Material = Deadbounce.Engine.Rendering.Material;

namespace Deadbounce.Host;

/// <summary>
/// Draws through rlgl into the window's back buffer, inside the letterbox box. Vertices arrive in world (or screen
/// pixel) space and are taken to clip space here, so rlgl's own matrices stay at identity.
/// </summary>
internal sealed unsafe class RaylibRenderDevice : IRenderDevice
{
    private const int GlTriangles = 0x0004;
    private const int GlLines = 0x0001;
    private const int GlOne = 1;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;
    private const int GlTextureMagFilter = 0x2800;
    private const int GlTextureMinFilter = 0x2801;
    private const int GlTextureWrapS = 0x2802;
    private const int GlTextureWrapT = 0x2803;
    private const int GlNearest = 0x2600;
    private const int GlLinear = 0x2601;
    private const int GlRepeat = 0x2901;
    private const int GlClampToEdge = 0x812F;

    // Vertices per rlgl push, a multiple of 2 and 3 well inside rlgl's batch buffer.
    private const int ChunkVertices = 3072;

    /// <summary>
    /// Keyed by exact shader name; a shader that failed to compile has no entry, which sends
    /// ProgramFor to the sprite program.
    /// </summary>
    private readonly Dictionary<string, ShaderProgram> _programs = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warnedShaders = new(StringComparer.Ordinal);
    private readonly List<EngineTexture> _uploaded = new();
    private ShaderProgram _spriteProgram = null!;
    private Matrix4x4 _viewProjection = Matrix4x4.Identity;
    private RectInt _box;
    /// <summary>
    /// The blend last set through ApplyBlend; null means unknown and makes the next call set it
    /// again.
    /// </summary>
    private BlendMode? _blend;
    private TexturePrefetch? _prefetch;

    public string Name => "raylib";

    /// <summary>The picture's box in framebuffer pixels, from the bottom-left.</summary>
    public RectInt Box => _box;

    /// <summary>
    /// Counts Draw calls that had indices, however many chunks each was split into.
    /// </summary>
    public int DrawCallsThisFrame { get; private set; }

    public void LoadPrograms()
    {
        foreach (var (name, fragment) in ShaderSources.Fragments)
        {
            var shader = Raylib.LoadShaderFromMemory(ShaderSources.Vertex, fragment);
            // raylib hands back its default shader when a compile fails, so that id counts as a
            // failure as well as 0.
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            {
                Log.Warning($"The shader \"{name}\" did not compile; it draws as a sprite.");
                continue;
            }
            _programs[name] = new ShaderProgram(name, shader);
        }
        // The sprite program is the fallback for the others, so it must have compiled: the indexer
        // throws if it is missing.
        _spriteProgram = _programs[ShaderNames.Sprite];
    }

    public void SetBox(RectInt box) => _box = box;

    public void BeginFrame(int width, int height)
    {
        DrawCallsThisFrame = 0;
        if (_prefetch is { Stale: true })
        {
            _prefetch.Dispose();
            _prefetch = null;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // A clear ignores the viewport, so this also blackens the bars around the box; it relies
        // on EndFrame having turned the scissor off.
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        _blend = null;
    }

    public void BeginView(in RenderView view)
    {
        // Vertices still batched belong to the previous view and must be drawn with its viewport.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        _viewProjection = view.ViewProjection;
        var v = view.Viewport;
        Rlgl.Viewport(_box.X + v.X, _box.Y + v.Y, v.Width, v.Height);
        if (view.ClearColor)
        {
            // Only the scissor confines a clear to this view's part of the window. It is off again
            // afterwards, so a view that clears drops an earlier SetScissor, and a caller's own
            // scissor has to follow BeginView.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(_box.X + v.X, _box.Y + v.Y, v.Width, v.Height);
            var c = view.Background;
            Rlgl.ClearColor(RenderVertex.ToByte(c.R), RenderVertex.ToByte(c.G), RenderVertex.ToByte(c.B), 255);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>
    /// Clips later draws to a rectangle measured from the box's corner, not the view's; null lifts
    /// the clip.
    /// </summary>
    public void SetScissor(RectInt? scissor)
    {
        Rlgl.DrawRenderBatchActive();
        if (scissor is { } s)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(_box.X + s.X, _box.Y + s.Y, Math.Max(0, s.Width), Math.Max(0, s.Height));
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    public void Draw(Material material, EngineTexture? texture, Primitive primitive, ReadOnlySpan<RenderVertex> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        var program = ProgramFor(material.Shader);
        Raylib.BeginShaderMode(program.Shader);
        ApplyBlend(material.Shader.Blend);
        ApplyValues(program, material);
        var textureId = texture is null ? Rlgl.GetTextureIdDefault() : (uint)UploadAndGet(texture);
        var mode = primitive == Primitive.Lines ? GlLines : GlTriangles;
        var m = _viewProjection;
        // Long index lists go out in pieces: 7500 triangle indices make chunks of 3072, 3072 and
        // 1356, each a whole number of triangles.
        for (var start = 0; start < indices.Length; start += ChunkVertices)
        {
            var count = Math.Min(ChunkVertices, indices.Length - start);
            Rlgl.CheckRenderBatchLimit(count);
            // Beginning a new kind of primitive resets rlgl's texture, so the texture is set after.
            Rlgl.Begin(mode);
            Rlgl.SetTexture(textureId);
            for (var i = 0; i < count; i++)
            {
                ref readonly var v = ref vertices[indices[start + i]];
                var p = Vector4.Transform(new Vector4(v.Position, 1), m);
                // The perspective divide happens here because rlgl is given only x and y: (2, 1,
                // 0, 4) becomes (0.5, 0.25). A W of zero is replaced by 1 to avoid dividing by it.
                var w = p.W == 0 ? 1 : p.W;
                // rlgl stamps the current colour and texture coordinates onto a vertex as it is
                // added, so both go before Vertex3f.
                Rlgl.Color4ub(v.R, v.G, v.B, v.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex3f(p.X / w, p.Y / w, 0);
            }
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        DrawCallsThisFrame++;
    }

    /// <summary>
    /// Leaves neutral state behind: no scissor, which the next BeginFrame's clear needs, alpha
    /// blending, and a viewport over the whole framebuffer.
    /// </summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        ApplyBlend(BlendMode.Alpha);
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
    }

    public void Upload(EngineTexture texture) => UploadAndGet(texture);

    /// <summary>
    /// Pixels held in memory are dropped at upload, so a texture that had only those needs new ones
    /// to be loaded again.
    /// </summary>
    public void Release(EngineTexture texture)
    {
        if (!texture.IsUploaded)
            return;
        Rlgl.UnloadTexture((uint)texture.Handle);
        texture.Handle = 0;
        _uploaded.Remove(texture);
    }

    /// <summary>Takes the files read ahead for the textures that this device will be asked to load.</summary>
    public void Adopt(TexturePrefetch prefetch) => _prefetch = prefetch;

    public void ReleaseAll()
    {
        _prefetch?.Dispose();
        _prefetch = null;
        // Release removes from _uploaded, so the loop runs over a copy.
        foreach (var t in _uploaded.ToArray())
            Release(t);
        foreach (var p in _programs.Values)
            Raylib.UnloadShader(p.Shader);
        _programs.Clear();
    }

    /// <summary>
    /// Loads on first use: pixels in memory win over a file, and with neither, or an unreadable
    /// file, the default texture's id is returned. That id is not stored in the texture, so the
    /// next use tries again.
    /// </summary>
    private int UploadAndGet(EngineTexture texture)
    {
        if (texture.IsUploaded)
            return texture.Handle;
        uint id;
        if (texture.PendingPixels is { } pixels)
        {
            fixed (byte* data = pixels)
                id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            texture.PendingPixels = null;
        }
        else if (texture.PendingFile is { } file && Read(texture, file) is { } image)
        {
            texture.Width = image.Width;
            texture.Height = image.Height;
            id = Rlgl.LoadTexture(image.Data, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            Raylib.UnloadImage(image);
        }
        else
        {
            Log.Warning($"{texture} has neither pixels nor a file to load; it draws white.");
            return (int)Rlgl.GetTextureIdDefault();
        }
        // One mip level is uploaded, so the same plain filter serves for shrinking and enlarging.
        var filter = texture.Filter == FilterMode.Point ? GlNearest : GlLinear;
        var wrap = texture.Wrap == WrapMode.Repeat ? GlRepeat : GlClampToEdge;
        Rlgl.TextureParameters(id, GlTextureMagFilter, filter);
        Rlgl.TextureParameters(id, GlTextureMinFilter, filter);
        Rlgl.TextureParameters(id, GlTextureWrapS, wrap);
        Rlgl.TextureParameters(id, GlTextureWrapT, wrap);
        texture.Handle = (int)id;
        _uploaded.Add(texture);
        return texture.Handle;
    }

    /// <summary>The texture's file, read ahead by the prefetch when it was among those started, else read now.</summary>
    private Image? Read(EngineTexture texture, string file) =>
        _prefetch is not null && _prefetch.TryTake(texture, out var read) ? read : TexturePrefetch.Read(file, texture.PremultiplyOnLoad);

    private ShaderProgram ProgramFor(Engine.Rendering.Shader shader)
    {
        if (_programs.TryGetValue(shader.Name, out var program))
            return program;
        if (_warnedShaders.Add(shader.Name))
            Log.Info($"The shader \"{shader.Name}\" has no program of its own here; it draws as a sprite.");
        return _spriteProgram;
    }

    /// <summary>
    /// Colours are premultiplied, so the source factor is one: half-transparent red (0.5, 0, 0,
    /// 0.5) over white gives (1, 0.5, 0.5).
    /// </summary>
    private void ApplyBlend(BlendMode blend)
    {
        if (_blend == blend)
            return;
        _blend = blend;
        switch (blend)
        {
            case BlendMode.Opaque:
                Rlgl.DisableColorBlend();
                break;
            case BlendMode.Additive:
                Rlgl.EnableColorBlend();
                // Custom mode uses the factors stored beforehand, so they are set first.
                Rlgl.SetBlendFactors(GlOne, GlOne, GlFuncAdd);
                Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
                break;
            default:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendFactors(GlOne, GlOneMinusSrcAlpha, GlFuncAdd);
                Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
                break;
        }
    }

    /// <summary>
    /// A program keeps its uniforms between draws, so the defaults are sent first and the
    /// material's own values over them. If an earlier material set _TransitionValue to 0.5 and this
    /// one leaves it out, it is back at 0.
    /// </summary>
    private void ApplyValues(ShaderProgram program, Material material)
    {
        var shader = program.Shader;
        foreach (var (name, value) in ShaderProgram.Defaults)
            SetVector(program, name, value);
        foreach (var (name, value) in ShaderProgram.FloatDefaults)
            SetFloat(program, name, value);
        foreach (var (name, color) in material.Colors)
            SetVector(program, name, color.ToVector4());
        foreach (var (name, value) in material.Vectors)
            SetVector(program, name, value);
        foreach (var (name, value) in material.Floats)
            SetFloat(program, name, value);
        foreach (var (name, value) in material.Matrices)
        {
            var location = program.Location(name);
            // System.Numerics keeps a translation in the last row and raylib's matrix keeps it in
            // the last column, hence the transpose.
            if (location >= 0)
                Raylib.SetShaderValueMatrix(shader, location, Matrix4x4.Transpose(value));
        }
        foreach (var (name, slot) in material.Textures)
        {
            SetVector(program, name + "_ST", new Vector4(slot.Scale, slot.Offset.X, slot.Offset.Y));
            if (name == Material.MainTextureName || slot.Texture is null)
                continue;
            var location = program.Location(name);
            if (location < 0)
                continue;
            var id = (uint)UploadAndGet(slot.Texture);
            Raylib.SetShaderValueTexture(shader, location, new Texture2D { Id = id, Width = slot.Texture.Width, Height = slot.Texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    /// <summary>
    /// A uniform the program does not use has a negative location and is skipped, which lets one
    /// list of defaults serve all programs.
    /// </summary>
    private static void SetVector(ShaderProgram program, string name, Vector4 value)
    {
        var location = program.Location(name);
        if (location >= 0)
            Raylib.SetShaderValue(program.Shader, location, value, ShaderUniformDataType.Vec4);
    }

    private static void SetFloat(ShaderProgram program, string name, float value)
    {
        var location = program.Location(name);
        if (location >= 0)
            Raylib.SetShaderValue(program.Shader, location, value, ShaderUniformDataType.Float);
    }
}
