using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Files;

/// <summary>What the editor remembers of a level beside its record: where test play starts and the open selections.</summary>
public sealed class LevelEditorData
{
    public int startingArea;
    public int startingPoint;
    public List<GridSelection> selections = new();

    public LevelEditorData()
    {
    }

    public LevelEditorData(LevelEditorData d)
    {
        startingArea = d.startingArea;
        startingPoint = d.startingPoint;
        selections = [.. d.selections.Select(s => new GridSelection(s))];
    }
}
