/*
 * Creates each material on first use and keeps it in a static field, so later reads return the
 * same instance and a change made to it reaches everything that draws with it.
 */
namespace Deadbounce.Engine.Rendering;

/// <summary>Shared materials used when a renderer names none.</summary>
public static class DefaultMaterials
{
    private static Material? _sprite;
    private static Material? _lines;
    private static Material? _particlesAlpha;
    private static Material? _particlesAdditive;

    public static Material Sprite => _sprite ??= new Material(ShaderNames.Sprite, "Default Sprite");

    public static Material Lines => _lines ??= new Material(ShaderNames.UnlitColor, "Default Lines");

    /// <summary>
    /// The first read also creates the soft dot if needed; both particle materials share that one
    /// texture.
    /// </summary>
    public static Material ParticlesAlpha => _particlesAlpha ??= new Material(ShaderNames.ParticlesAlpha, "Default Particles") { MainTexture = DefaultTextures.SoftDot };

    public static Material ParticlesAdditive => _particlesAdditive ??= new Material(ShaderNames.ParticlesAdditive, "Default Additive Particles") { MainTexture = DefaultTextures.SoftDot };

}
