using Deadbounce.Content.Levels;
using Deadbounce.Content.Themes.Suburb;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content;

/// <summary>Makes every authored asset loadable by its path; each is made on first load.</summary>
public static class ContentAssets
{
    public static void Register()
    {
        LevelDimensions.Register();
        SuburbTheme.Register();
        LevelInfo.themeWall = static theme => (theme as ThemeSettings)?.wallPrefab;
    }
}
