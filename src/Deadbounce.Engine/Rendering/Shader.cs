using System.Diagnostics.CodeAnalysis;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// A shader as the engine knows it: a name, a blend and a default render queue. The GLSL lives in the host, which
/// draws a name it lacks with the sprite shader.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> _byName = new(StringComparer.Ordinal);

    static Shader() => RegisterBuiltIns();

    private Shader(string name, BlendMode blend, int renderQueue)
    {
        Name = name;
        Blend = blend;
        RenderQueue = renderQueue;
    }

    public string Name { get; }

    public BlendMode Blend { get; }

    public int RenderQueue { get; }

    public static IEnumerable<Shader> All => _byName.Values;

    /// <summary>The most detailed shader level that may draw; the host draws every shader at one level, so this is only kept.</summary>
    public static int GlobalMaximumLod { get; set; } = int.MaxValue;

    /// <summary>Names a shader, replacing an earlier one of that name.</summary>
    public static Shader Register(string name, BlendMode blend, int renderQueue)
    {
        var shader = new Shader(name, blend, renderQueue);
        _byName[name] = shader;
        return shader;
    }

    /// <summary>The shader of that name; an unknown name is registered as an alpha-blended transparent shader.</summary>
    public static Shader Find(string name)
    {
        if (TryFind(name, out var shader))
            return shader;
        return Register(name, BlendMode.Alpha, Rendering.RenderQueue.Transparent);
    }

    public static bool TryFind(string name, [NotNullWhen(true)] out Shader? shader) => _byName.TryGetValue(name, out shader);

    public override string ToString() => $"Shader '{Name}'";

    private static void RegisterBuiltIns()
    {
        Register(ShaderNames.Sprite, BlendMode.Alpha, Rendering.RenderQueue.Transparent);
        Register(ShaderNames.UnlitTexture, BlendMode.Alpha, Rendering.RenderQueue.Geometry);
        Register(ShaderNames.UnlitColor, BlendMode.Alpha, Rendering.RenderQueue.Transparent);
        Register(ShaderNames.OutlineText, BlendMode.Alpha, Rendering.RenderQueue.Transparent);
        Register(ShaderNames.BlocksLit, BlendMode.Alpha, Rendering.RenderQueue.Geometry);
        Register(ShaderNames.SkyGradient, BlendMode.Opaque, Rendering.RenderQueue.Background);
        Register(ShaderNames.BackgroundLayers, BlendMode.Opaque, Rendering.RenderQueue.Background);
        Register(ShaderNames.ParticlesAdditive, BlendMode.Additive, Rendering.RenderQueue.Transparent);
        Register(ShaderNames.ParticlesAlpha, BlendMode.Alpha, Rendering.RenderQueue.Transparent);
    }
}
