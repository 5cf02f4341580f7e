using System.Numerics;

namespace Deadbounce.Game.Level.Blocks;

/// <summary>An axis-aligned box by centre and size, the shape the grid helpers hand out.</summary>
public readonly record struct GridBounds(Vector3 center, Vector3 size)
{
    public Vector3 min => center - size * 0.5f;

    public Vector3 max => center + size * 0.5f;

    public static GridBounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);
}
