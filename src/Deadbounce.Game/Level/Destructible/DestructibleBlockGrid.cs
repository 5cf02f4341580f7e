using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>
/// The breakable blocks of a level: a hit carves a square out of the grid, cutting its corners into slopes that face into
/// the hole. The carving belongs to the shot and is undone when the shot is rewound.
/// </summary>
public sealed class DestructibleBlockGrid : Grid
{
    private Asset? _destroyedCollection;
    private IDestructibleBlock?[] _blocks = [];
    private GridSpaceOrientation[] _lastTurnCells = [];

    public DestructibleBlockGrid(int w, int h)
        : base(w, h)
    {
    }

    public DestructibleBlockGrid(int w, int h, int s)
        : base(w, h, s)
    {
    }

    public DestructibleBlockGrid(Grid g)
        : base(g)
    {
    }

    public DestructibleBlockGrid(int w, int h, Grid g)
        : base(w, h, g)
    {
    }

    public DestructibleBlockGrid(BinaryReader reader)
        : base(reader)
    {
    }

    public IReadOnlyList<IDestructibleBlock?> blocks => _blocks;

    /// <summary>Creates one block for every non-empty cell, in index order, at the cell's centre at one unit per cell.</summary>
    public void Initialize(Func<Vector3, GridPoint, IDestructibleBlock> createBlock, Asset? collection, Asset? destroyedCollection)
    {
        _destroyedCollection = destroyedCollection;
        _blocks = new IDestructibleBlock?[_gridSpaces.Length];
        for (var i = 0; i < _gridSpaces.Length; i++)
        {
            if (_gridSpaces[i] == GridSpaceOrientation.None)
                continue;
            var block = createBlock(GridUtils.PositionAtIndex(_width, _height, i, 1), GridUtils.IndexToPoint(_width, _height, i));
            block.SetOrientation(_gridSpaces[i], collection);
            _blocks[i] = block;
        }
    }

    /// <summary>Creates one block object from <paramref name="blockPrefab"/> for every non-empty cell.</summary>
    public void Initialize(Template blockPrefab, Asset? collection, Asset? destroyedCollection) =>
        Initialize((position, point) =>
        {
            var block = blockPrefab.Clone(position, Quaternion.Identity).Get<DestructibleBlock>()
                ?? throw new InvalidOperationException($"The block template \"{blockPrefab.Name}\" has no destructible block.");
            block.Create(this, point);
            return block;
        }, collection, destroyedCollection);

    /// <summary>Carves an amount × amount square around cell p; for an even amount it leans toward the side hit (lp, block-local).</summary>
    public void DestroyBlock(GridPoint p, Vector3 lp, int amount)
    {
        Carve(this, p, lp, amount);
        RefreshBlocks();
    }

    /// <summary>The square's cells are written in explicit mode, so the slopes around the hole keep their direction.</summary>
    public static void Carve(Grid grid, GridPoint p, Vector3 lp, int amount)
    {
        var half = (int)MathF.Floor(amount / 2f);
        var start = new GridPoint(p.x - half, p.y - half);
        if (amount % 2 == 0)
            start = new GridPoint(start.x + (lp.X >= 0 ? 1 : 0), start.y + (lp.Y >= 0 ? 1 : 0));
        var cells = grid.gridSpaces;
        for (var cx = 0; cx < amount; cx++)
        {
            for (var cy = 0; cy < amount; cy++)
            {
                var index = GridUtils.PointToIndex(grid.width, grid.height, new GridPoint(start.x + cx, start.y + cy));
                if (index < 0 || cells[index] == GridSpaceOrientation.None)
                    continue;
                grid.SetSpaceAtIndex(index, Carved(cells[index], cx, cy, amount), true);
            }
        }
    }

    public void RefreshBlocks()
    {
        for (var i = 0; i < _blocks.Length; i++)
            _blocks[i]?.SetOrientation(_gridSpaces[i], _destroyedCollection);
    }

    public void StartTurn()
    {
        _lastTurnCells = (GridSpaceOrientation[])_gridSpaces.Clone();
        foreach (var block in _blocks)
            block?.StartTurn();
    }

    /// <summary>The cells take back the blocks' restored shapes; without blocks, the snapshot's.</summary>
    public void Rewind()
    {
        if (_lastTurnCells.Length == _gridSpaces.Length)
            Array.Copy(_lastTurnCells, _gridSpaces, _gridSpaces.Length);
        for (var i = 0; i < _blocks.Length; i++)
        {
            if (_blocks[i] is not { } block)
                continue;
            block.Rewind();
            _gridSpaces[i] = block.orientation;
        }
    }

    /// <summary>A slope breaks; a solid corner becomes a slope facing into the square; any other solid cell breaks.</summary>
    private static GridSpaceOrientation Carved(GridSpaceOrientation value, int cx, int cy, int amount)
    {
        if (GridOrientationUtils.CheckAngled(value))
            return GridSpaceOrientation.None;
        var last = amount - 1;
        return (cx, cy) switch
        {
            (0, 0) => GridSpaceOrientation.Upper_Right_Angled,
            _ when cx == last && cy == 0 => GridSpaceOrientation.Upper_Left_Angled,
            _ when cx == 0 && cy == last => GridSpaceOrientation.Bottom_Right_Angled,
            _ when cx == last && cy == last => GridSpaceOrientation.Bottom_Left_Angled,
            _ => GridSpaceOrientation.None,
        };
    }
}
