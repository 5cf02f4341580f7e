/*
 * Holds one difficulty's display name and spawn ratio, and loads such assets by name or as a whole
 * list from one directory.
 */
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Level.Settings;

/// <summary>How many zombies a level spawns for each goal zombie it needs.</summary>
public sealed class LevelDifficultySettings : Asset
{
    public const string difficultySettingsPath = "LevelDifficultySettings/";

    public string displayName = "";
    public float ratio = 1;

    /// <summary>
    /// A null or empty name returns null without a lookup, so callers must handle having no
    /// difficulty.
    /// </summary>
    public static LevelDifficultySettings? LoadSettings(string n) =>
        string.IsNullOrEmpty(n) ? null : Assets.Load<LevelDifficultySettings>(difficultySettingsPath + n);

    public static List<LevelDifficultySettings> LoadSettingsList() => Assets.LoadAll<LevelDifficultySettings>(difficultySettingsPath);
}
