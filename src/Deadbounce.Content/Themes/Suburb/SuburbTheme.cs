using Deadbounce.Content.Shared;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Backdrop;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>A Saturday-morning street at dusk: lawns on soil, brick garden walls that crack, clapboard houses, picket fences and a pink sky.</summary>
public static class SuburbTheme
{
    public const string Name = "Suburb";
    public const string Path = ThemeSettings.themesDirectory + Name;
    public const string BackgroundFar = "Themes/Suburb/BackgroundFar";
    public const string BackgroundNear = "Themes/Suburb/BackgroundNear";
    public const string AmbientLoop = "Sounds/ambient_suburb";

    public static ThemeSettings Make() => new()
    {
        displayName = "Suburb",
        drawColor = Engine.Rendering.Color.FromHex("#7FB24A"),
        collection = SuburbBlocks.Collection(SuburbBlocks.Ground),
        destructibleCollection = SuburbBlocks.Collection(SuburbBlocks.Breakable),
        destructibleCollectionDestroyed = SuburbBlocks.Collection(SuburbBlocks.BreakableHit),
        wallPrefab = Assets.Load<Template>(SuburbWall.Path),
        backgroundMaterialName = "SuburbDusk",
        flattenedBackgroundMaterialName = "SuburbDusk",
        lightingAngle = 135,
        backgroundParallax = Assets.Load<ParallaxSettings>(SuburbScenery.StripPath),
        firePoint = Assets.Load<Template>(SuburbRoute.FirePointPath),
        decorations = SuburbDecorations.Make(),
        ambientLoop = Engine.Audio.AudioClip.Load(AmbientLoop),
    };

    public static void Register()
    {
        SuburbWall.Register();
        SuburbBillboard.Register();
        SuburbPlatform.Register();
        SuburbRoute.Register();
        SuburbScenery.Register();
        SuburbBackdrop.Register();
        Assets.RegisterTemplate("Constructs/Wall", SuburbWall.Build);
        Assets.Register(Path, Make);
    }
}
