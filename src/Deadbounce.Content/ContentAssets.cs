using Deadbounce.Content.Levels;
using Deadbounce.Content.Scenes;
using Deadbounce.Content.Themes.Kit;
using Deadbounce.Game.Level.Catalogue;

namespace Deadbounce.Content;

/// <summary>Makes every authored asset loadable by its path; each is made on first load.</summary>
public static class ContentAssets
{
    public static void Register()
    {
        LevelDimensions.Register();
        ThemeCatalogue.Register();
        LevelInfo.themeWall = static theme => LevelTheme.Seasonal(theme)?.wallPrefab;
    }
}
