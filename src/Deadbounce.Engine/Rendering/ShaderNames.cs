namespace Deadbounce.Engine.Rendering;

/// <summary>The shaders every host provides.</summary>
public static class ShaderNames
{
    /// <summary>A premultiplied atlas tinted by the vertex colour.</summary>
    public const string Sprite = "Sprites/Default";

    public const string UnlitTexture = "Unlit/Texture";

    /// <summary>Vertex colour times the material's "_Color", no texture.</summary>
    public const string UnlitColor = "Unlit/Color";

    /// <summary>Signed-distance text with "_OutlineColor" and "_OutlineWidth" (0 to 0.5 of the distance range).</summary>
    public const string OutlineText = "Outline/Text";

    /// <summary>Block faces: texture times colour, with "_Light" brightening the upper left.</summary>
    public const string BlocksLit = "Blocks/Lit";

    /// <summary>A vertical gradient from "_BottomColor" to "_TopColor" over the quad's v coordinate.</summary>
    public const string SkyGradient = "Sky/Gradient";

    /// <summary>Two scrolling layers: "_MainTex" behind, "_Parallax" over it, each with its own offset and scale.</summary>
    public const string BackgroundLayers = "Background/Layers";

    public const string ParticlesAdditive = "Particles/Additive";

    public const string ParticlesAlpha = "Particles/Alpha";
}
