using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Constructs;

namespace Deadbounce.Content.Blasts;

/// <summary>
/// What every prop that goes off has in common: it is saved with the level, sits on the blast layer (a shot passes
/// through and sets it off), and is drawn standing on the floor of its square. A shot, a blast or a flame sets off
/// its one burst node, each after its own delay; all of them rewind together.
/// </summary>
internal static class BlastProp
{
    public static void Dress(SceneObject root, string lookName, string sprite, Vector3 bodyCentre, Vector3 bodySize, float lookDrop, float lookScale)
    {
        root.Layer = PhysicsLayers.BlastTargets;
        root.Add<SaveableObject>();
        root.Add(new BoxCollider { center = bodyCentre, size = bodySize });
        var look = new SceneObject(lookName, root.Transform);
        look.Transform.LocalPosition = new Vector3(0, lookDrop, 0);
        look.Transform.LocalScale = new Vector3(lookScale, lookScale, 1);
        look.Add(new SpriteRenderer { sprite = Art.Sprite(sprite), sortingOrder = 20 });
    }

    /// <summary>The three ways to set off <paramref name="burst"/>; <paramref name="parts"/> are the other nodes that rewind with it.</summary>
    public static void Trigger(SceneObject root, ConstructNode burst, string shotSound, float chainDelay, float fuseSeconds, params ConstructNode[] parts)
    {
        var shot = root.Add(new BulletActivationNode { sound = shotSound, attachedNodes = [burst] });
        var chained = root.Add(new ExplosionActivationNode { activateDelay = chainDelay, attachedNodes = [burst] });
        var lit = root.Add(new FireActivationNode { activateDelay = fuseSeconds, attachedNodes = [burst] });
        root.Add(new RewindableNodeCollection { nodes = [shot, chained, lit, burst, .. parts] });
        BlastSounds.Add(root);
    }
}
