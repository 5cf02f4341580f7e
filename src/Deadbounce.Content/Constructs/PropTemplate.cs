using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Content.Constructs;

/// <summary>A loose prop: a body that shots push around, that knocks when it lands and crushes the zombies it meets.</summary>
public static class PropTemplate
{
    public const string AttachmentName = "physics";

    public static void Build(SceneObject root, Sprite? sprite, Collider collider, float mass, string knock)
    {
        root.Layer = PhysicsLayers.LooseProps;
        root.Add<SaveableObject>();
        root.Add(collider);
        // A little drag, so that a prop held in a steam plume settles instead of bobbing for ever.
        root.Add(new Body { mass = mass, drag = 0.6f });
        root.Add(new LevelPhysicsObject { attachmentName = AttachmentName });
        var sounds = ConstructLook.Sounds(knock);
        root.Add(new ImpactSound { collection = sounds, soundNames = [knock], minMagnitude = 4, maxMagnitude = 14, minVolume = 0.35f, maxVolume = 1 });
        SpriteProp.Add(root, sprite, ConstructLook.Props, new Vector3(0, 0, -0.1f));
    }
}
