using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Pooling;

namespace Deadbounce.Content.Characters;

/// <summary>The spent cell the gun throws out: a little tumbling body that clatters to the floor and is gone with the next shots.</summary>
public static class GunShell
{
    public const string Sprite = "Particles/Shell";

    public static Template Template() => Engine.Resources.Template.Build("Shell", shell =>
    {
        shell.Layer = PhysicsLayers.Debris;
        shell.Add(new SpriteRenderer { sprite = Puppet.Sprite(Sprite), sortingOrder = 55 });
        shell.Add(new CapsuleCollider { radius = 0.06f, height = 0.22f, direction = CapsuleAxis.X, material = new PhysicsMaterial { bounciness = 0.4f, friction = 0.5f } });
        shell.Add(new Body { mass = 0.05f, angularDrag = 0.5f });
        shell.Add(new RecycleableObject());
    });
}
