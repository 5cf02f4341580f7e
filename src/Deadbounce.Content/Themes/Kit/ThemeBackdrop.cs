using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Backdrop;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content.Themes.Kit;

/// <summary>
/// A theme's backdrop: the graded sky is the background material under "Backgrounds/", and the theme that owns the
/// material brings the two hazy layers, so that the material's name alone finds the whole backdrop.
/// </summary>
public static class ThemeBackdrop
{
    public static Material MakeSky(string name, Color top, Color bottom)
    {
        var sky = new Material(ShaderNames.SkyGradient, name);
        sky.SetColor("_TopColor", top);
        sky.SetColor("_BottomColor", bottom);
        return sky;
    }

    public static void Register(ThemeLook look)
    {
        var path = ThemeSettings.backgroundsDirectory + look.SkyName;
        Assets.Register(path, () => MakeSky(look.SkyName, look.skyTop, look.skyBottom));
    }

    /// <summary>The theme whose sky the material is; the suburb's for a material of no theme.</summary>
    public static ThemeLook Owner(string materialName) =>
        ThemeCatalogue.All.FirstOrDefault(l => l.SkyName == materialName) ?? Suburb.SuburbTheme.Look;

    /// <summary>The theme's sky and layers fixed to the camera, then its parallax strip; a theme with no sky shows the suburb's.</summary>
    public static void Create(ThemeSettings theme, Camera camera, Game.Level.Settings.LevelBaseSettings level)
    {
        var sky = theme.GetBackgroundMaterial();
        var look = Owner(sky?.Name ?? "");
        sky ??= MakeSky(look.SkyName, look.skyTop, look.skyBottom);
        new SceneObject("_background").Add<Background>()
            .Create(camera, sky, Assets.Load<Sprite>(look.BackgroundFar), Assets.Load<Sprite>(look.BackgroundNear));
        theme.backgroundParallax?.CreateParallaxObject(camera, level);
    }
}
