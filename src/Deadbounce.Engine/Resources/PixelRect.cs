namespace Deadbounce.Engine.Resources;

/// <summary>A rectangle of an atlas page in pixels, X and Y being the top-left corner in image rows (row 0 is the top of the file).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;
}
