using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Content.Blasts;

/// <summary>
/// A brazier that burns all level long: whatever falls or is pushed into its flames catches fire, from a zombie's
/// ragdoll to a fuel can or a burnable frame beside it. It stands on the floor of a two-by-two square.
/// </summary>
public static class FixedFire
{
    public const string path = "Constructs/FixedFire";
    public const string sprite = "Sprites/FirePit";

    public static void Build(SceneObject root)
    {
        root.Layer = PhysicsLayers.LitFireNodes;
        root.Add<SaveableObject>();
        root.Add(new Body { isKinematic = true, useGravity = false });
        root.Add(new BoxCollider { center = new Vector3(0, 1.2f, 0), size = new Vector3(1.8f, 3.4f, 1), isTrigger = true });
        root.Add<FlameTrigger>();
        var pit = new SceneObject("Pit", root.Transform);
        pit.Transform.LocalPosition = new Vector3(0, -0.16f, 0);
        pit.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        pit.Add(new SpriteRenderer { sprite = Art.Sprite(sprite), sortingOrder = 22 });
        var fire = new SceneObject("Fire", root.Transform);
        fire.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        fire.Transform.LocalScale = new Vector3(1.5f, 1.9f, 1);
        // Behind the figures: a body that falls in burns with its own flames over it.
        FlameEffect.Look(fire, ParticleShape.Box, order: -85);
        foreach (var p in fire.GetAllInChildren<ParticleSystem>())
            p.playOnAwake = true;
        BlastSounds.Add(root);
    }

    public static void Register() => Assets.RegisterTemplate(path, Build);
}
