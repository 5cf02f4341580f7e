using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Editing;

/// <summary>One rectangle of the spawn layout that the author has selected to move or copy.</summary>
public sealed class SelectionArea
{
    public GridSelection selection;

    public SelectionArea(GridSelection selection) => this.selection = selection;
}
