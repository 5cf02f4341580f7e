using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Blasts;

/// <summary>The pieces blasts and fire are drawn with: baked sprites as particles, glowing sprites and popping curves.</summary>
public static class EffectLook
{
    public const string Flame = "Particles/Flame";
    public const string Fireball = "Particles/Fireball";
    public const string Ring = "Particles/Ring";
    public const string Debris = "Particles/Debris";
    public const string Smoke = "Particles/Smoke";
    public const string Spark = "Particles/Spark";
    public const string Glow = "Particles/Glow";

    /// <summary>In front of the figures and the props they stand among.</summary>
    public const int SortingOrder = 80;

    public static readonly Color Hot = Color.FromHex("#FFFFF0");
    public static readonly Color Sun = Color.FromHex("#FFE56B");
    public static readonly Color Orange = Color.FromHex("#FF9F3A");
    public static readonly Color Ember = Color.FromHex("#FF8A3A");
    public static readonly Color Red = Color.FromHex("#F2503E");
    public static readonly Color SmokeLight = Color.FromHex("#D8CCE4");
    public static readonly Color SmokeMid = Color.FromHex("#A898BC");
    public static readonly Color SmokeDark = Color.FromHex("#3B2C4A");

    /// <summary>A particle material that draws one baked sprite on each particle; none when the sprite is not baked.</summary>
    public static Material? ParticleMaterial(string sprite, bool additive)
    {
        if (Art.Sprite(sprite) is not { } s)
            return null;
        var uv = s.UvRect;
        return new Material(additive ? ShaderNames.ParticlesAdditive : ShaderNames.ParticlesAlpha, s.Name)
        {
            MainTexture = s.Texture,
            MainTextureScale = new Vector2(uv.Width, uv.Height),
            MainTextureOffset = new Vector2(uv.X, uv.Y),
        };
    }

    public static ParticleSystem Particles(SceneObject parent, string name, string sprite, bool additive, int order = 0)
    {
        var o = new SceneObject(name, parent.Transform);
        var system = o.Add(new ParticleSystem { looping = false, additive = additive, rateOverTime = 0, sortingOrder = SortingOrder + order });
        if (ParticleMaterial(sprite, additive) is { } material)
            system.SharedMaterial = material;
        return system;
    }

    public static SceneObject Sprite(SceneObject parent, string name, string sprite, Color colour, int order, bool additive = false)
    {
        var o = new SceneObject(name, parent.Transform);
        var renderer = o.Add(new SpriteRenderer { sprite = Art.Sprite(sprite), color = colour, sortingOrder = SortingOrder + order });
        if (additive)
            renderer.SharedMaterial = new Material(ShaderNames.ParticlesAdditive, name);
        return o;
    }

    /// <summary>A fade from the colour to nothing, holding full strength for the first part of the life.</summary>
    public static Gradient FadeOut(Color from, Color to, float holdUntil = 0.3f) => new()
    {
        colorKeys = [new GradientColorKey(from, 0), new GradientColorKey(to, 1)],
        alphaKeys = [new GradientAlphaKey(1, 0), new GradientAlphaKey(1, holdUntil), new GradientAlphaKey(0, 1)],
    };

    public static Curve Keys(params (float Time, float Value)[] keys)
    {
        var curve = new Curve();
        foreach (var (t, v) in keys)
            curve.AddKey(t, v);
        return curve;
    }

    /// <summary>Scales a part on both axes along the same keys.</summary>
    public static void Pop(Clip clip, string path, params (float Time, float Value)[] keys)
    {
        clip.Add(path, ClipProperty.ScaleX, Keys(keys));
        clip.Add(path, ClipProperty.ScaleY, Keys(keys));
    }
}
