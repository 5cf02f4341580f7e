using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Content.Bullets;

/// <summary>
/// A burning blob of the fire bottle's splash: a little body that flies, rolls to a stop and burns for its time.
/// It lies on the debris layer, so it never knocks a zombie down by touch: its flame does the harm.
/// </summary>
public static class FireBlob
{
    public const string path = "Bullets/FireBlob";
    public const float burnSeconds = 2.5f;

    public static void Build(SceneObject root)
    {
        root.Layer = PhysicsLayers.Debris;
        Rounds.Picture(root, "Particles/Glow", 0.9f, "#FF8A3A");
        root.Add(new SphereCollider { radius = 0.22f, material = new PhysicsMaterial { bounciness = 0.3f, friction = 0.8f } });
        root.Add(new Body { mass = 0.2f, drag = 0.5f, angularDrag = 1 });
        root.Add(new BulletPhysics
        {
            force = 9,
            gravity = new System.Numerics.Vector3(0, -16, 0),
            duration = burnSeconds,
            onFire = true,
            fireRadius = 0.6f,
            trail = Rounds.Trail(root, "#FFE56B", "#FF8A3A", 0.25f, 0.2f),
        });
    }
}
