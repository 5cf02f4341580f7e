using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Backdrop;
using Deadbounce.Game.Level.Decorations;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>What stands behind the suburb's play: picket fences, house windows and the dim strip of street props before the backdrop.</summary>
public static class SuburbScenery
{
    public const string WindowLit = "Themes/Suburb/Props/WindowLit";
    public const string WindowDark = "Themes/Suburb/Props/WindowDark";
    public const string StripPath = "Themes/Suburb/Props/Strip";
    public const string FoliagePath = "Themes/Suburb/Props/Foliage";
    private const string StripArt = "Themes/Suburb/Strip/";

    /// <summary>The strip's props stand on the far street, level with a lawn of the usual depth, so that they show over it.</summary>
    private const float StreetLevel = 6;

    /// <summary>The strip is dimmed toward the dusk so that it reads as far off.</summary>
    private static readonly Color StripTint = new(0.62f, 0.55f, 0.7f, 1);

    public static void Register()
    {
        Assets.RegisterTemplate(FenceDecoration.fencePath, root => SpriteProp.Add(root, Art.Sprite("Themes/Suburb/Fence"), DrawOrder.Fences));
        Assets.RegisterTemplate(WindowLit, root => SpriteProp.Add(root, Art.Sprite("Themes/Suburb/Windows/Lit"), DrawOrder.Windows));
        Assets.RegisterTemplate(WindowDark, root => SpriteProp.Add(root, Art.Sprite("Themes/Suburb/Windows/Dark"), DrawOrder.Windows));
        foreach (var prop in new[] { "Mailbox", "Hydrant", "TrashCan", "Street" })
            Assets.RegisterTemplate(StripPath + "/" + prop, root => SpriteProp.Add(root, Art.Sprite(StripArt + prop), DrawOrder.Strip, new Vector3(0, StreetLevel, 0), StripTint));
        foreach (var plant in new[] { "Bush", "BushSmall", "Hedge", "TreeCanopy" })
            Assets.RegisterTemplate(FoliagePath + "/" + plant, root => SpriteProp.Add(root, Art.Sprite("Themes/Suburb/Foliage/" + plant), DrawOrder.Fences));
        Assets.Register(FoliagePath, () => new FoliageSettings
        {
            foliagePrefabs = [.. new[] { "Bush", "BushSmall", "Hedge", "TreeCanopy" }.Select(p => Assets.Load<Template>(FoliagePath + "/" + p)).OfType<Template>()],
        });
        Assets.Register(StripPath, () => new ParallaxSettings
        {
            parallaxObjects =
            [
                .. new[] { "Street", "Street", "Mailbox", "Hydrant", "TrashCan" }.Select(p => Assets.Load<Template>(StripPath + "/" + p)).OfType<Template>(),
            ],
            minItemSpacing = 1,
            maxItemSpacing = 5,
            scrollRate = 0.4f,
            zPosition = 30,
        });
    }
}
