using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Constructs;

/// <summary>A heavy round stone 2.3 units across: it rolls off ledges and down slopes onto the zombies below.</summary>
public static class BoulderTemplate
{
    public const string Path = ConstructTemplates.Folder + "Boulder";

    public static void Build(SceneObject root) =>
        PropTemplate.Build(root, ConstructLook.Sprite("Boulder/Boulder"), new SphereCollider { radius = 1.1f, material = new PhysicsMaterial { friction = 0.8f, bounciness = 0.05f } }, 3, "boulder_thud");
}
