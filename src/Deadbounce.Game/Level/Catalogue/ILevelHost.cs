using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Level.Catalogue;

/// <summary>What takes a loaded level and plays it: the level manager.</summary>
public interface ILevelHost
{
    void Initialize(string name, int version, int index, int levelId, LevelData record, List<SaveableObject> objects, int startingArea, bool borders);
}
