using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Constructs;

/// <summary>A wooden crate 1.5 units square: a shot shoves it, and it flattens the zombies it lands on or slides into.</summary>
public static class CrateTemplate
{
    public const string Path = ConstructTemplates.Folder + "Crate";

    public static void Build(SceneObject root) =>
        PropTemplate.Build(root, Shared.Art.Sprite("Sprites/Crate"), new BoxCollider { size = new Vector3(1.5f, 1.5f, 1.5f), material = new PhysicsMaterial { friction = 0.6f, bounciness = 0.1f } }, 1, "crate_knock");
}
