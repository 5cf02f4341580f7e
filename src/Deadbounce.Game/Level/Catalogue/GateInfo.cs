namespace Deadbounce.Game.Level.Catalogue;

/// <summary>A gate before level <see cref="level"/>, opened by three test levels.</summary>
public sealed class GateInfo
{
    public int _level;
    public LevelInfo _level0 = new();
    public LevelInfo _level1 = new();
    public LevelInfo _level2 = new();

    public int level => _level;

    public LevelInfo level0 => _level0;

    public LevelInfo level1 => _level1;

    public LevelInfo level2 => _level2;

    /// <summary>Gate levels have no index and no score table.</summary>
    public void OnDirectoryLoaded(Dictionary<string, ThemeMenuSettings> themeMenuSettings, Dictionary<string, CharacterMenuSettings> characterMenuSettings)
    {
        foreach (var l in new[] { _level0, _level1, _level2 })
            l.OnDirectoryLoaded(-1, null, themeMenuSettings, characterMenuSettings);
    }
}
