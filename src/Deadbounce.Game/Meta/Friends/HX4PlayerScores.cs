using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Meta.Friends;

/// <summary>
/// Best score ratio per level, keyed by map index, or 10000 + id for a single level. A table holding the marker
/// key 1000000 is keyed this way; one without it is keyed by level id, the older form.
/// </summary>
public class HX4PlayerScores
{
    public const int singleLevelPrefix = 10000;
    public const int useLevelIndexKey = 1000000;

    public string id = "";
    public float version;
    public Dictionary<int, float> levelScores = new();

    public bool usesLevelIndices => levelScores.ContainsKey(useLevelIndexKey);

    public virtual float this[ICatalogueLevel level] =>
        level.levelId >= 0 && levelScores.TryGetValue(Key(level), out var score) ? score : 0;

    /// <summary>The key of a level: its map index, else 10000 + its id.</summary>
    public static int Key(ICatalogueLevel level) => level.index >= 0 ? level.index : singleLevelPrefix + level.levelId;

    /// <summary>Rekeys an old table by index; scores of ids that no level carries are dropped.</summary>
    public virtual void Convert(IReadOnlyList<ICatalogueLevel> levels, IReadOnlyList<ICatalogueLevel> singleLevels)
    {
        if (usesLevelIndices)
            return;
        var copy = new Dictionary<int, float>(levelScores);
        levelScores.Clear();
        levelScores[useLevelIndexKey] = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].levelId >= 0 && copy.TryGetValue(levels[i].levelId, out var score))
                levelScores[i] = score;
        }
        foreach (var single in singleLevels)
        {
            if (single.levelId >= 0 && copy.TryGetValue(single.levelId, out var score))
                levelScores[singleLevelPrefix + single.levelId] = score;
        }
    }
}
