using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.RouteProps;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>The route's props: a wooden ladder with curled rails at the top, a yellow slide tube, and the streetlight that marks a firing point.</summary>
public static class SuburbRoute
{
    public const string Folder = "Themes/Suburb/Route";
    public const string FirePointPath = "Themes/Suburb/Props/FirePoint";
    public const string Pieces = "Themes/Suburb/Props/";

    public static void Register()
    {
        Assets.RegisterTemplate(Pieces + "LadderPiece", root => Piece(root, "Ladder"));
        Assets.RegisterTemplate(Pieces + "LadderTopPiece", root => Piece(root, "LadderTop"));
        Assets.RegisterTemplate(Pieces + "ChutePiece", root => Piece(root, "Chute"));
        Assets.RegisterTemplate(Pieces + "ChuteTopPiece", root => Piece(root, "ChuteTop"));
        Assets.RegisterTemplate(SceneRouteBuilder.ladderPath, root =>
        {
            root.Layer = PhysicsLayers.LaddersAndChutes;
            root.Add(new Ladder
            {
                ladderPiece = Assets.Load<Template>(Pieces + "LadderPiece"),
                ladderTopPiece = Assets.Load<Template>(Pieces + "LadderTopPiece"),
            });
        });
        Assets.RegisterTemplate(SceneRouteBuilder.chutePath, root =>
        {
            root.Layer = PhysicsLayers.LaddersAndChutes;
            root.Add(new Chute
            {
                chutePiece = Assets.Load<Template>(Pieces + "ChutePiece"),
                chuteTopPiece = Assets.Load<Template>(Pieces + "ChuteTopPiece"),
            });
        });
        Assets.RegisterTemplate(FirePointPath, BuildFirePoint);
    }

    private static void Piece(SceneObject root, string sprite) => SpriteProp.Add(root, Art.Sprite(Folder + "/" + sprite), DrawOrder.RouteProps);

    /// <summary>The sign covers the lamp's light face, a unit square 3.7 units up the pole.</summary>
    private static void BuildFirePoint(SceneObject root)
    {
        SpriteProp.Add(root, Art.Sprite("Themes/Suburb/FirePoint/Streetlight"), DrawOrder.Windows, new Vector3(0, 0, 2));
        var sign = Art.Sprite("Themes/Suburb/FirePoint/Sign");
        var light = new SceneObject("light_sign", root.Transform);
        light.Transform.LocalPosition = new Vector3(0, 0, 1.9f);
        light.Add(new MeshRenderer { SharedMaterial = sign is null ? null : new Material(ShaderNames.Sprite, "Sign") { MainTexture = sign.Texture, RenderQueue = DrawOrder.Windows } });
        var counter = light.Add(new StreetlightCounter
        {
            lightBounds = new Bounds(new Vector3(0, 3.7f, 0), new Vector3(1, 1, 0)),
            textureRect = sign?.UvRect ?? Rect.Unit,
        });
        root.Add(new FirePoint { counter = counter });
    }
}
