namespace Deadbounce.Content.Shared;

/// <summary>The render queues of the level's layers, back to front, so that what a shot bounces on always sits in front of the scenery.</summary>
public static class DrawOrder
{
    public const int Sky = 1000;
    public const int Strip = 1500;
    public const int Walls = 1900;
    public const int Fences = 1950;
    public const int Windows = 1960;
    public const int Blocks = 2000;
    public const int Foliage = 2100;
    public const int RouteProps = 2200;
}
