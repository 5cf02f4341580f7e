namespace Deadbounce.Game.Level.Blocks;

/// <summary>A rectangle of cells handed to the decoration generators.</summary>
public readonly struct GridArea
{
    public readonly GridPoint start;
    public readonly int width;
    public readonly int height;

    public GridArea(GridPoint start, int width, int height)
    {
        this.start = start;
        this.width = width;
        this.height = height;
    }
}
