using Deadbounce.Content.Themes.Suburb;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Content.Blocks;

/// <summary>The level-wide item settings: the breakable block every level's breakable cells are made of, and the defaults of a level that names no theme.</summary>
public static class LevelItems
{
    public static void Register()
    {
        Assets.RegisterTemplate(BreakableBlock.path, BreakableBlock.Build);
        Assets.Register(LevelItemSettings.itemSettingsPath, static () => new LevelItemSettings
        {
            destructibleBlock = Assets.Load<Template>(BreakableBlock.path),
            defaultCharacter = "Gunner",
            defaultThemeSettings = SuburbTheme.Name,
        });
    }
}
