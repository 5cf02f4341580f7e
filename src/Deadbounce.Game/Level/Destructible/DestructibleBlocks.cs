/*
 * Builds a block for each filled cell of its own grid when the component is created, then routes
 * hits from those blocks back into that grid. A block's Hit calls DestroyBlock, which carves the
 * cells first and then pushes the results to the blocks. The array of blocks runs parallel to the
 * grid's cells, so the grid must keep its size after creation.
 */
using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>A group of breakable blocks placed in a scene by hand, with its own grid; it takes no part in rewind.</summary>
public sealed class DestructibleBlocks : Component
{
    public Grid grid = new(0, 0);
    public Asset? collection;
    public Asset? destroyedCollection;
    public Template? blockPrefab;

    private DestructibleBlock?[] _blocks = [];

    protected override void WhenCreated()
    {
        _blocks = new DestructibleBlock?[grid.gridSpaces.Length];
        if (blockPrefab is null)
            return;
        for (var i = 0; i < _blocks.Length; i++)
        {
            if (grid.gridSpaces[i] == GridSpaceOrientation.None)
                continue;
            var local = GridUtils.PositionAtIndex(grid.width, grid.height, i, 1);
            var block = blockPrefab.Clone(Transform).Get<DestructibleBlock>();
            if (block is null)
                continue;
            // Local placement lets the whole group be moved or turned.
            block.Transform.SetLocalPositionAndRotation(local, Quaternion.Identity);
            block.Create(this, GridUtils.IndexToPoint(grid.width, grid.height, i));
            block.SetOrientation(grid.gridSpaces[i], collection);
            _blocks[i] = block;
        }
    }

    public void DestroyBlock(GridPoint p, Vector3 lp, int amount)
    {
        DestructibleBlockGrid.Carve(grid, p, lp, amount);
        RefreshBlocks();
    }

    public void RefreshBlocks()
    {
        // Cells that started empty have no block, and Carve never fills them.
        for (var i = 0; i < _blocks.Length; i++)
            _blocks[i]?.SetOrientation(grid.gridSpaces[i], destroyedCollection);
    }
}
