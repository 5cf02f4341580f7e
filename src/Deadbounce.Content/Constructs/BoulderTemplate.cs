using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Constructs;

/// <summary>
/// A heavy round stone 2.3 units across: it rolls off ledges and down slopes onto the zombies below. In the play plane
/// a roller along the view axis rolls as a ball does, and it rests steadily on the block grid's stacked rows.
/// </summary>
public static class BoulderTemplate
{
    public const string Path = ConstructTemplates.Folder + "Boulder";

    public static void Build(SceneObject root) =>
        PropTemplate.Build(root, ConstructLook.Sprite("Boulder/Boulder"), new CapsuleCollider { radius = 1.1f, height = 3, direction = CapsuleAxis.Z, material = new PhysicsMaterial { friction = 0.8f, bounciness = 0.05f } }, 3, "boulder_thud");
}
