using System.Numerics;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>
/// The road that winds through the map, in map units from its bottom-left corner. The painted tiles draw the same
/// curve, so the nodes placed along it sit on the road.
/// </summary>
public static class MapRoad
{
    public const float Height = 1080;
    public const float TileWidth = 1920;
    public const int Tiles = 8;
    public const float Width = TileWidth * Tiles;
    public const float StretchWidth = Width / Stretches;
    public const int Stretches = 4;
    public const int LevelsPerStretch = 10;
    public const float Middle = 440;
    public const float Swing = 150;
    public const float Wavelength = 2560;

    /// <summary>Where the road's path starts and ends inside each stretch, clear of the stretch's sign.</summary>
    public const float StretchStart = 480;
    public const float StretchEnd = 170;

    public static float HeightAt(float x) => Middle + Swing * MathF.Sin(x * MathF.Tau / Wavelength);

    /// <summary>Points along the road from one x to another, close enough that the polyline follows the curve.</summary>
    public static Vector2[] Path(float from, float to, float step = 40)
    {
        var count = (int)MathF.Ceiling((to - from) / step) + 1;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var x = MathF.Min(from + i * step, to);
            points[i] = new Vector2(x, HeightAt(x));
        }
        return points;
    }
}
