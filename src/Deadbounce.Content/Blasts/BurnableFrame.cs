using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Constructs;

namespace Deadbounce.Content.Blasts;

/// <summary>
/// A frame of old planks, two wide and four high. Shots bounce off it, but fire goes through: a flame or a blast that
/// reaches it sets it ablaze, the blaze lights whatever stands against either side, and once it has burnt to charcoal
/// shots pass. A rewind of that shot puts the frame back whole.
/// </summary>
public static class BurnableFrame
{
    public const string path = "Constructs/BurnableFrame";
    public const string sprite = "Sprites/Frame";
    public const string burntSprite = "Sprites/FrameBurnt";
    public const string embersSprite = "Sprites/FrameEmbers";
    public const float burnSeconds = 2.5f;
    public static readonly Vector3 size = new(2, 4, 1);

    public static void Build(SceneObject root)
    {
        root.Layer = PhysicsLayers.ShotSurfaces;
        root.Add<SaveableObject>();
        root.Add(new BoxCollider { size = size - new Vector3(0.2f, 0, 0) });
        var frame = new SceneObject("Frame", root.Transform).Add(new SpriteRenderer { sprite = Art.Sprite(sprite), sortingOrder = 20 });
        var embers = new SceneObject("Embers", root.Transform);
        var glow = embers.Add(new SpriteRenderer { sprite = Art.Sprite(embersSprite), sortingOrder = 21 });
        glow.SharedMaterial = new Material(ShaderNames.ParticlesAdditive, "FrameEmbers");
        embers.SetActive(false);
        var burn = root.Add(new BurnEffectNode
        {
            frameRenderer = frame,
            frameMesh = frame.sprite,
            burnedFrameMesh = Art.Sprite(burntSprite),
            burnedFrameMaterial = new Material(ShaderNames.Sprite, "FrameBurnt"),
            woodRenderer = glow,
            duration = burnSeconds,
            destroyedLayer = PhysicsLayers.BlastTargets,
        });
        // The blaze stands a little proud of the frame on both sides, so that it reaches what leans against it.
        var blaze = root.Add(new BoxFireNode { size = size + new Vector3(3, 0.8f, 0), firePosition = Vector3.Zero, duration = burnSeconds });
        var lit = root.Add(new FireActivationNode { useCount = 1, attachedNodes = [burn, blaze] });
        var blasted = root.Add(new ExplosionActivationNode { useCount = 1, attachedNodes = [burn, blaze] });
        root.Add(new RewindableNodeCollection { nodes = [lit, blasted, burn, blaze] });
        BlastSounds.Add(root);
    }

    public static void Register() => Assets.RegisterTemplate(path, Build);
}
