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

/// <summary>The route's props that every theme shares: a wooden ladder with curled rails at the top and a yellow slide tube.</summary>
public static class SuburbRoute
{
    public const string Folder = "Themes/Suburb/Route";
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
    }

    private static void Piece(SceneObject root, string sprite) => SpriteProp.Add(root, Art.Sprite(Folder + "/" + sprite), DrawOrder.RouteProps);
}
