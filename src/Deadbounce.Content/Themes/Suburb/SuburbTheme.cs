using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Decorations;
using static Deadbounce.Content.Themes.Kit.ThemeDecorations;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>
/// A Saturday-morning street at dusk: lawns on soil, brick garden walls that crack, clapboard houses, picket fences and
/// a pink sky. Cobwebs fill room corners, string lights and street signs hang under ceilings, bunting drapes thin ledges
/// and vines grow over the lawn's edge. Ivy would hide the lawn's edge that shots bounce on, so the suburb leaves it out.
/// </summary>
public static class SuburbTheme
{
    public const string Name = "Suburb";
    public const string Path = Game.Level.Themes.ThemeSettings.themesDirectory + Name;
    public const string BackgroundFar = "Themes/Suburb/BackgroundFar";
    public const string BackgroundNear = "Themes/Suburb/BackgroundNear";
    public const string AmbientLoop = "Sounds/ambient_suburb";

    public static readonly ThemeLook Look = new()
    {
        name = Name,
        folder = "Themes/Suburb",
        displayName = "Suburb",
        drawColor = Color.FromHex("#7FB24A"),
        skyTop = Color.FromHex("#4A3A78"),
        skyBottom = Color.FromHex("#F3A27A"),
        ambientSound = "ambient_suburb",
        stripProps = ["Street", "Street", "Mailbox", "Hydrant", "TrashCan"],
        foliage = ["Bush", "BushSmall", "Hedge", "TreeCanopy"],
        decorations = static look =>
        [
            Corners(look, "Cobweb"),
            Hangings(look, below: ["StringLights", "StringLightsLong", "Sign"], draped: ["Pennants"]),
            OverGround(look, "Vine"),
            Grass(look),
            Fences(look),
            Windows(look),
        ],
    };

    public static void Register()
    {
        SuburbBillboard.Register();
        SuburbPlatform.Register();
        SuburbRoute.Register();
        ThemeKit.Register(Look);
        // The constructs' own wall and the packaged fence, for levels and tools that name no theme.
        Assets.RegisterTemplate("Constructs/Wall", root => ThemeKit.BuildWall(root, Look));
        Assets.RegisterTemplate(FenceDecoration.fencePath, root => Content.Shared.SpriteProp.Add(root, Content.Shared.Art.Sprite(Look.Art("Fence")), Content.Shared.DrawOrder.Fences));
    }
}
