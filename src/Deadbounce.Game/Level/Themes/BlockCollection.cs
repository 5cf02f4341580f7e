using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Themes;

/// <summary>A theme's blocks: for every cell shape its mesh variants, all of a shape drawn with one material.</summary>
public sealed class BlockCollection : Asset
{
    public const int orientationCount = 52;

    public Material? material;
    public BlockOrientation[] orientations = CreateOrientations();

    public BlockOrientation this[GridSpaceOrientation o] => orientations[(int)o];

    public static BlockOrientation[] CreateOrientations()
    {
        var list = new BlockOrientation[orientationCount];
        for (var i = 0; i < list.Length; i++)
            list[i] = new BlockOrientation();
        return list;
    }

    /// <summary>The first variant of a shape: the plain drawing, which a breakable block and its pieces show.</summary>
    public Mesh? FirstBlock(GridSpaceOrientation o)
    {
        var i = (int)o;
        return i >= 0 && i < orientations.Length && orientations[i].blocks.Length > 0 ? orientations[i].blocks[0] : null;
    }

    /// <summary>The variant of a shape that the level meshes draw at a grid cell, chosen by the cell's position.</summary>
    public Mesh? BlockAt(GridSpaceOrientation o, GridPoint cell)
    {
        var i = (int)o;
        return i >= 0 && i < orientations.Length ? orientations[i].BlockAt(cell) : null;
    }
}
