using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Route;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>The suburb's wooden ladder with curled rails and yellow slide tube are also the packaged ones, for levels of no theme.</summary>
public static class SuburbRoute
{
    public static void Register()
    {
        Assets.RegisterTemplate(SceneRouteBuilder.ladderPath, root => ThemeKit.BuildLadder(root, SuburbTheme.Look));
        Assets.RegisterTemplate(SceneRouteBuilder.chutePath, root => ThemeKit.BuildChute(root, SuburbTheme.Look));
    }
}
