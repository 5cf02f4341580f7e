using Deadbounce.Engine.Platform;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Level.Catalogue;

/// <summary>
/// The best score ratio of each level, kept in the save file "levelScores". Ordered levels are keyed by their position,
/// single levels by 10000 + id; an old file keyed by level id is converted once.
/// </summary>
public sealed class LevelScores : HX4PlayerScores
{
    public const string scoreKey = "score_";
    public const string useLevelIndexSaveKey = "useLevelIndex";

    /// <summary>Opens the named save file; tests point it elsewhere.</summary>
    public static Func<string, SaveFile> openFile = static name => new ObfuscatedFile(name);

    private readonly SaveFile _saveFile;

    public LevelScores(string fileName, float version, LevelInfo[] levels, LevelInfo[] singleLevels)
        : this(openFile(fileName), version, levels, singleLevels)
    {
    }

    public LevelScores(SaveFile saveFile, float version, LevelInfo[] levels, LevelInfo[] singleLevels)
    {
        _saveFile = saveFile;
        this.version = version;
        levelScores = new Dictionary<int, float>(levels.Length);
        if (_saveFile.GetBool(useLevelIndexSaveKey, false))
            levelScores[useLevelIndexKey] = 0;
        var byIndex = levelScores.ContainsKey(useLevelIndexKey);
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i].levelId >= 0)
                ReadScore(byIndex ? i : levels[i].levelId);
        }
        foreach (var single in singleLevels)
        {
            if (single.levelId >= 0)
                ReadScore(byIndex ? singleLevelPrefix + single.levelId : single.levelId);
        }
        if (!byIndex)
            Convert(levels, singleLevels);
    }

    public SaveFile saveFile => _saveFile;

    /// <summary>The ratio of a level, 0 when it has none or a negative id; setting keeps only a higher one.</summary>
    public float this[LevelInfo l]
    {
        get => base[l];
        set
        {
            if (l.levelId < 0)
                return;
            var key = Key(l);
            if (!levelScores.TryGetValue(key, out var old) || value > old)
                levelScores[key] = value;
        }
    }

    /// <summary>Rekeys an old table by position, then starts the file afresh in the new form.</summary>
    public override void Convert(IReadOnlyList<ICatalogueLevel> levels, IReadOnlyList<ICatalogueLevel> singleLevels)
    {
        if (usesLevelIndices)
            return;
        base.Convert(levels, singleLevels);
        Log.Info("CONVERTING LOCAL FILE");
        // Only the scrambled file can forget its old keys; an in-memory one keeps them, unread.
        if (_saveFile is ObfuscatedFile scrambled)
            scrambled.Clear();
        _saveFile.SetBool(useLevelIndexSaveKey, true);
        Save();
    }

    public void Save()
    {
        foreach (var (key, value) in levelScores)
            _saveFile.SetFloat(scoreKey + key.ToString(System.Globalization.CultureInfo.InvariantCulture), value);
        _saveFile.SetBool(useLevelIndexSaveKey, true);
        _saveFile.Save();
    }

    public void Merge(LevelScores scores)
    {
        foreach (var (key, value) in scores.levelScores)
        {
            if (!levelScores.TryGetValue(key, out var old) || value > old)
                levelScores[key] = value;
        }
        Save();
    }

    public void SetId(string newId) => id = newId;

    private void ReadScore(int key)
    {
        var score = _saveFile.GetFloat(scoreKey + key.ToString(System.Globalization.CultureInfo.InvariantCulture), -1);
        if (score > 0)
            levelScores[key] = score;
    }
}
