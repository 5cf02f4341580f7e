namespace Deadbounce.Game.Level.Blocks;

/// <summary>An integer cell coordinate: x to the right, y upward, (0, 0) the bottom-left cell.</summary>
public readonly record struct GridPoint(int x, int y)
{
    public static GridPoint operator *(GridPoint p, int s) => new(p.x * s, p.y * s);

    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.x + b.x, a.y + b.y);
}
