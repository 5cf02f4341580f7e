using Deadbounce.Content.Shared;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Meshes;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>Clapboard siding in a painted trim frame, well behind the play and darker than the blocks.</summary>
public static class SuburbWall
{
    public const string Path = "Themes/Suburb/Wall";

    public static void Build(SceneObject root)
    {
        root.Add<Wall>();
        root.Add(new WallMesh { pieces = Art.Frame("Themes/Suburb/Wall", "Siding"), renderQueue = DrawOrder.Walls });
    }

    public static void Register() => Assets.RegisterTemplate(Path, Build);
}
