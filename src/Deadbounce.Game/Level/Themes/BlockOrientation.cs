using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Themes;

/// <summary>The mesh variants that can show one cell shape.</summary>
public sealed class BlockOrientation
{
    public Mesh[] blocks = [];

    /// <summary>The material of this shape when its meshes lie on another atlas page than the collection's; none means the collection's.</summary>
    public Material? material;

    /// <summary>The share of the cells that each variant takes, by index; none means equal shares.</summary>
    public int[] weights = [];

    public Mesh? randomBlock => blocks.Length == 0 ? null : blocks[Rng.Range(0, blocks.Length)];

    /// <summary>
    /// The variant that shows the cell at a grid position: the same cell gets the same variant on every build and in
    /// every process, neighbours get unrelated ones, and a shape with one variant always shows it.
    /// </summary>
    public Mesh? BlockAt(GridPoint cell) => blocks.Length switch
    {
        0 => null,
        1 => blocks[0],
        _ => blocks[weights.Length == blocks.Length ? VariantIndex(cell, weights) : VariantIndex(cell, blocks.Length)],
    };

    /// <summary>One of <paramref name="count"/> variants, in equal shares.</summary>
    public static int VariantIndex(GridPoint cell, int count) => (int)(Hash(cell) % (uint)count);

    /// <summary>One variant, each taking the share of the cells that its weight gives it.</summary>
    public static int VariantIndex(GridPoint cell, int[] weights)
    {
        var pick = (int)(Hash(cell) % (uint)weights.Sum());
        var i = 0;
        while (pick >= weights[i])
            pick -= weights[i++];
        return i;
    }

    /// <summary>
    /// A well-mixed hash of the position. Integer arithmetic only, so it never changes from one process to the next;
    /// the mixing keeps rows, columns and diagonals from falling into a pattern.
    /// </summary>
    public static uint Hash(GridPoint cell)
    {
        var h = unchecked((uint)cell.x * 0x9E3779B1u ^ (uint)cell.y * 0x85EBCA77u);
        h ^= h >> 16;
        h = unchecked(h * 0x7FEB352Du);
        h ^= h >> 15;
        h = unchecked(h * 0x846CA68Bu);
        h ^= h >> 16;
        return h;
    }
}
