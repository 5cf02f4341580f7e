/*
 * Tests breakable blocks as scene objects: how a group builds them, and how a hit switches
 * colliders, throws pieces and plays a sound, and how a rewind undoes it. Most tests use the solid
 * 5 by 5 grid from Grid, whose blocks are cloned from the shared template. StartTurn has to come
 * before the hit, as it saves the state that Rewind returns to.
 */
using System.Numerics;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Destructible;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class DestructibleBlockTests
{
    /// <summary>
    /// A block with a box, a slope and two pieces a quarter unit left and right of its middle. The
    /// pieces begin inactive because they show only once the block breaks.
    /// </summary>
    private static readonly Template _block = Template.Build("Block", root =>
    {
        var box = new SceneObject("box", root.Transform);
        var slope = new SceneObject("slope", root.Transform);
        var pieces = Enumerable.Range(0, 2).Select(i =>
        {
            var piece = new SceneObject("piece" + i, root.Transform);
            piece.Transform.LocalPosition = new Vector3(i * 0.5f - 0.25f, 0, 0);
            piece.SetActive(false);
            return piece;
        }).ToArray();
        root.Add(new DestructibleBlock { blockCollider = box, angledCollider = slope.Transform, brokenBlockPieces = pieces });
    });

    public DestructibleBlockTests() => Runtime.ResetAll();

    /// <summary>
    /// Two passes are needed: a cell's shape depends on its neighbours, so the whole grid is filled
    /// before any cell is shaped. Initialize comes last and makes blocks for the finished shapes.
    /// </summary>
    private static DestructibleBlockGrid Grid()
    {
        var grid = new DestructibleBlockGrid(5, 5);
        for (var i = 0; i < 25; i++)
            grid.gridSpaces[i] = (GridSpaceOrientation)1;
        for (var i = 0; i < 25; i++)
            grid.SetGridOrientation(i, false);
        grid.Initialize(_block, null, null);
        return grid;
    }

    [Fact]
    public void A_placed_group_builds_its_blocks_and_carves_its_own_grid()
    {
        var grid = new Grid(3, 3);
        for (var i = 0; i < 9; i++)
            grid.gridSpaces[i] = (GridSpaceOrientation)1;
        var holder = new SceneObject("Rubble") { };
        holder.Transform.Position = new Vector3(10, 0, 0);
        // The group is added while its holder is inactive, so that position, grid and prefab are
        // in place when the holder is switched on and the blocks are wanted.
        holder.SetActive(false);
        var group = holder.Add(new DestructibleBlocks { grid = grid, blockPrefab = _block });
        holder.SetActive(true);
        var blocks = holder.Transform.Children.Select(c => c.Object.Get<DestructibleBlock>()!).ToList();
        Assert.Equal(9, blocks.Count);
        // The grid is centred on its holder: with 3 by 3 cells around (10, 0), the first cell lies
        // one left and one down, at (9, -1).
        Assert.Equal(new Vector3(9, -1, 0), blocks[0].Transform.Position);
        // Index 4 is cell (1, 1), as 1 + 3 * 1. The group's grid and the block must agree on the
        // new shape.
        blocks[4].Hit(blocks[4].Transform.Position, 1);
        Assert.Equal(GridSpaceOrientation.Upper_Right_Angled, group.grid[new GridPoint(1, 1)]);
        Assert.Equal(GridSpaceOrientation.Upper_Right_Angled, blocks[4].orientation);
    }

    [Fact]
    public void A_hit_plays_the_crumble_sound_through_the_global_player()
    {
        SFXManager.Initialize();
        // 8000 samples at 8000 a second last one second, so the sound is still playing when it is
        // counted. The hit covers several blocks, yet one sound is expected.
        SFXManager.AddSounds([new SoundEffect { name = DestructibleBlock.crumbleSound, sound = AudioClip.Create("crumble", new short[8000], 1, 8000) }]);
        var grid = Grid();

        At(grid, 2, 2).Hit(At(grid, 2, 2).Transform.Position, 3);

        Assert.Equal(1, SFXManager.activeCount);
    }

    [Theory]
    [InlineData(40, 0)]
    [InlineData(45, -90)]
    [InlineData(50, -270)]
    [InlineData(43, -180)]
    public void Each_slope_family_turns_its_collider_its_own_way(int shape, float angle) =>
        Assert.Equal(angle, DestructibleBlock.SlopeAngle((GridSpaceOrientation)shape));

    /// <summary>
    /// The index is x + 5 * y, so this helper fits only the five-wide grid above.
    /// </summary>
    private static DestructibleBlock At(DestructibleBlockGrid g, int x, int y) => (DestructibleBlock)g.blocks[x + 5 * y]!;

    [Fact]
    public void A_hit_breaks_blocks_cuts_corners_and_rewind_puts_everything_back()
    {
        var grid = Grid();
        var centre = At(grid, 2, 2);
        // Noted before the hit, because breaking the block takes the pieces out of its hierarchy.
        var pieceHome = centre.brokenBlockPieces[0].Transform.Position;
        grid.StartTurn();
        // Size 3 around (2, 2) covers columns and rows 1 to 3. The middle cell is emptied, while
        // (1, 1), a corner of that square, becomes a slope.
        centre.Hit(centre.Transform.Position + new Vector3(0.1f, 0.1f, 0), 3);

        Assert.Equal(GridSpaceOrientation.None, centre.orientation);
        Assert.False(centre.blockCollider!.ActiveSelf);
        Assert.True(centre.brokenBlockPieces[0].ActiveSelf);
        Assert.Null(centre.brokenBlockPieces[0].Transform.Parent);
        var corner = At(grid, 1, 1);
        Assert.Equal(GridSpaceOrientation.Upper_Right_Angled, corner.orientation);
        Assert.True(corner.angledCollider!.Object.ActiveSelf && !corner.blockCollider!.ActiveSelf);
        // The angle reads back as 270, the same turn as -90.
        Assert.Equal(270, corner.angledCollider.LocalEulerAngles.Z, 1);

        // 25 ticks of 0.1 make 2.5 seconds, by which time the pieces must have been switched off.
        for (var i = 0; i < 25; i++)
            Runtime.Tick(0.1f);
        Assert.False(centre.brokenBlockPieces[0].ActiveSelf);

        grid.Rewind();
        // 8 is the shape of a cell with solid cells all round, which the centre had before the
        // hit. Block and grid hold it separately, so both are checked.
        Assert.Equal((GridSpaceOrientation)8, centre.orientation);
        Assert.Equal((GridSpaceOrientation)8, grid[new GridPoint(2, 2)]);
        Assert.True(centre.blockCollider.ActiveSelf);
        var piece = centre.brokenBlockPieces[0];
        Assert.False(piece.ActiveSelf);
        // The pieces must return to their parent, place and full size, or the next break would
        // start from where they had fallen.
        Assert.Same(centre.Transform, piece.Transform.Parent);
        Assert.Equal(pieceHome, piece.Transform.Position);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
    }
}
