using Deadbounce.Content.Shared;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Meshes;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>
/// A dim painted steel billboard with pasted paper and a grinning cereal bowl across its middle, on steel posts over
/// the blocks under it or hung from the girders' crane hooks and wire ropes.
/// </summary>
public static class SuburbBillboard
{
    public const string Path = "Constructs/Billboard";

    public static void Build(SceneObject root)
    {
        root.Add<Billboard>();
        root.Add(new BillboardMesh
        {
            pieces = Art.Frame("Themes/Suburb/Billboard", "Poster"),
            advert = Art.Sprite("Themes/Suburb/BillboardAdvert"),
            post = Art.Sprite("Themes/Suburb/Billboard/Post"),
            cable = Constructs.ConstructLook.Sprite("MovingPlatform/Cable"),
            hook = Constructs.ConstructLook.Sprite("MovingPlatform/Hook"),
            renderQueue = DrawOrder.Walls,
            ropeRenderQueue = Constructs.ConstructLook.Behind,
        });
    }

    public static void Register() => Assets.RegisterTemplate(Path, Build);
}
