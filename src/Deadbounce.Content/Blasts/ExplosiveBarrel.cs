using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Constructs;

namespace Deadbounce.Content.Blasts;

/// <summary>
/// A red drum of something that should not be shot. A shot, a flame or another blast sets it off: it blows up, killing
/// what stands near and setting off the next barrel a beat later, and is gone until a rewind brings it back. It stands
/// on the floor of a two-by-two square of the level.
/// </summary>
public static class ExplosiveBarrel
{
    public const string path = "Constructs/ExplosiveBarrel";
    public const string sprite = "Sprites/Barrel";
    public const float blastRadius = 5;
    public const float blastForce = 120;

    /// <summary>A barrel set off by another goes a moment later, so that a chain reads as a chain.</summary>
    public const float chainDelay = 0.14f;

    public const float fuseSeconds = 0.5f;

    public static void Build(SceneObject root)
    {
        // Drawn half as tall as a grown-up, its base on the floor of its square.
        BlastProp.Dress(root, "Barrel", sprite, new Vector3(0, 0.2f, 0), new Vector3(1.8f, 2.4f, 1), 0.26f, 1.4f);
        var destroy = root.Add(new DestroyNode());
        var blast = root.Add(new ExplosionNode { radius = blastRadius, force = blastForce, useCount = 1, attachedNodes = [destroy] });
        BlastProp.Trigger(root, blast, BlastSounds.barrelHit, chainDelay, fuseSeconds, destroy);
    }

    public static void Register() => Assets.RegisterTemplate(path, Build);
}
