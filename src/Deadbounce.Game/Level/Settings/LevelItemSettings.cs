using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Level.Settings;

/// <summary>Level-wide defaults: the destructible block, the bonus box, and the character and theme of a level that names none.</summary>
public sealed class LevelItemSettings : Asset
{
    public const string itemSettingsPath = "LevelItemSettings/LevelItemSettings";

    public Template? bonusBox;
    public Template? destructibleBlock;
    public string defaultCharacter = "";
    public string defaultThemeSettings = "";

    public static LevelItemSettings? settings => Assets.Load<LevelItemSettings>(itemSettingsPath);
}
