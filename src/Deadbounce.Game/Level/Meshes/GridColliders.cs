/*
 * Turns a block grid into static box colliders in two stages: plain records are sampled first,
 * then scene objects are built from them. A GetEdges overload marks the cells in a byte array laid
 * out like the grid, row by row. Both samplers read that same array: the block sampler finds its
 * row runs there, and the slope sampler uses it to decide which slopes count. GenerateColliders
 * drives the chain through Generate. The samplers can also be called alone, provided the marks
 * were made for the same width and height. No state is kept between calls.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>
/// The level's static colliders from its block grid: tall boxes merged from the rows of cells that bound the open space,
/// and one long tilted box for each diagonal run of slopes. Records are in cells of one unit.
/// </summary>
public static class GridColliders
{
    public const float depth = 30;
    public const string blockColliderName = "block_collider";
    public const string angledColliderName = "angled_collider";

    /// <summary>
    /// Flags combined in one byte per cell: Selected is open space, Edge is a cell that bounds it,
    /// and Checked is what a slope needs before it can start a collider.
    /// </summary>
    private const byte Selected = GridOrientationUtils.selectedBit;
    private const byte Checked = GridOrientationUtils.checkedBit;
    private const byte Edge = GridOrientationUtils.edgeBit;

    /// <summary>Every cell checked; open cells selected; filled cells beside an empty cell inside the grid are edges.</summary>
    public static byte[] GetEdges(Grid grid)
    {
        int w = grid.width, h = grid.height;
        var cells = grid.gridSpaces;
        var marks = new byte[w * h];
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i] = Checked;
            if (!GridOrientationUtils.CheckFilled(cells[i]))
            {
                marks[i] |= Selected;
                continue;
            }
            int x = i % w, y = i / w;
            // The x and y tests keep each lookup inside the array and on the right row, so the
            // world outside the grid never makes an edge. The neighbour must be exactly empty; one
            // that is merely unfilled does not count.
            if ((x > 0 && cells[i - 1] == 0) || (x < w - 1 && cells[i + 1] == 0) ||
                (y > 0 && cells[i - w] == 0) || (y < h - 1 && cells[i + w] == 0))
                marks[i] |= Edge;
        }
        return marks;
    }

    /// <summary>The open region reached from the start points; pockets that none reaches count as solid.</summary>
    public static byte[] GetEdges(Grid grid, IEnumerable<GridPoint> startPoints)
    {
        int w = grid.width, h = grid.height;
        var cells = grid.gridSpaces;
        var marks = new byte[w * h];
        foreach (var p in startPoints)
        {
            // A point with a negative index is skipped. If no point is left, nothing is Selected
            // or Checked, so there are no edges or slopes and only the border boxes can result.
            var i = GridUtils.PointToIndex(w, h, p);
            if (i >= 0)
                GridOrientationUtils.SetPointOccupied(p.x, p.y, marks, cells, w, true);
        }
        for (var i = 0; i < marks.Length; i++)
        {
            if ((marks[i] & Selected) != 0)
                continue;
            int x = i % w, y = i / w;
            if (Reached(marks, cells, i, x > 0, -1) || Reached(marks, cells, i, x < w - 1, 1) ||
                Reached(marks, cells, i, y > 0, -w) || Reached(marks, cells, i, y < h - 1, w))
                marks[i] |= Edge;
        }
        return marks;
    }

    public static List<BlockColliderData> SampleBlockColliders(Grid grid, byte[] edges, bool createBorders) =>
        SampleBlockColliders(grid.width, grid.height, edges, createBorders, 1);

    /// <summary>Row runs that start and end on edge cells, merged into columns, then the four border boxes when asked.</summary>
    public static List<BlockColliderData> SampleBlockColliders(int width, int height, byte[] edges, bool createBorders, float scale)
    {
        var boxes = new List<BlockColliderData>();
        for (var y = 0; y < height; y++)
        {
            int start = -1, lastEdge = -1;
            for (var x = 0; x < width; x++)
            {
                var i = x + width * y;
                var mark = edges[i];
                if (start >= 0 && (mark & Selected) != 0)
                {
                    // An open cell closes the run at the cell before it. Solid cells between two
                    // edges are bridged, so a thick wall gives one box a row instead of two.
                    boxes.Add(SampleBlockColliderData(start, i - 1, width, height, depth, scale));
                    start = -1;
                }
                if ((mark & Edge) != 0)
                {
                    if (start < 0)
                        start = i;
                    lastEdge = i;
                }
            }
            // A run still open at the row's end stops at its last edge, which leaves out the solid
            // cells beyond. With edges at x 0 and 2 in a row of 6 without open cells, the box
            // covers 0 to 2, not 3 to 5.
            if (start >= 0)
                boxes.Add(SampleBlockColliderData(start, lastEdge, width, height, depth, scale));
        }
        // Merging relies on the row order in which the boxes were added. The borders come
        // afterwards and stay separate boxes.
        MergeAll(boxes);
        if (createBorders)
        {
            // The borders lie just outside the grid; the extra 2 of width fills the corners. For
            // 40 by 20 cells the top box is 42 wide and centred at y 10.5, so its inner face is at
            // y 10.
            boxes.Add(new BlockColliderData(new Vector3(0, height / 2f + 0.5f, 0), new Vector3(width + 2, 1, depth)));
            boxes.Add(new BlockColliderData(new Vector3(0, -(height / 2f + 0.5f), 0), new Vector3(width + 2, 1, depth)));
            boxes.Add(new BlockColliderData(new Vector3(-(width / 2f + 0.5f), 0, 0), new Vector3(1, height, depth)));
            boxes.Add(new BlockColliderData(new Vector3(width / 2f + 0.5f, 0, 0), new Vector3(1, height, depth)));
        }
        return boxes;
    }

    /// <summary>
    /// Both indices are inclusive and must lie in the same row: cells 3 to 6 give a box 4 cells
    /// wide, centred between the centres of 3 and 6.
    /// </summary>
    public static BlockColliderData SampleBlockColliderData(int start, int end, int width, int height, float depth, float scale)
    {
        var a = GridUtils.PositionAtIndex(width, height, start, scale);
        var b = GridUtils.PositionAtIndex(width, height, end, scale);
        return new BlockColliderData((a + b) / 2, new Vector3((end - start + 1) * scale, scale, depth));
    }

    public static List<AngledColliderData> SampleAngledColliders(Grid grid, byte[] edges) =>
        SampleAngledColliders(grid.width, grid.height, edges, grid.gridSpaces, 1);

    /// <summary>One record per diagonal run of one slope value; the joined slopes that carving leaves get none.</summary>
    public static List<AngledColliderData> SampleAngledColliders(int width, int height, byte[] edges, GridSpaceOrientation[] cells, float scale)
    {
        var runs = new List<AngledColliderData>();
        var taken = new bool[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            // Indices rise row by row, so a run is entered at its first checked cell and followed
            // towards higher rows; the taken flags stop its other cells from starting shorter runs
            // over the same slope.
            if (!taken[i] && (int)cells[i] > 39 && (edges[i] & Checked) != 0 &&
                SampleAngledColliderData(width, height, i, taken, cells, depth, scale, out var d))
                runs.Add(d!);
        }
        return runs;
    }

    public static bool SampleAngledColliderData(int width, int height, int index, bool[] angledGrid, GridSpaceOrientation[] grid, float depth, float gridScale, out AngledColliderData? d)
    {
        d = null;
        var value = grid[index];
        var step = value switch
        {
            GridSpaceOrientation.Upper_Left_Angled or GridSpaceOrientation.Bottom_Right_Angled => width + 1,
            GridSpaceOrientation.Upper_Right_Angled or GridSpaceOrientation.Bottom_Left_Angled => width - 1,
            _ => 0,
        };
        if (step == 0)
            return false;
        var dx = step == width + 1 ? 1 : -1;
        var last = index;
        angledGrid[index] = true;
        var n = 1;
        while (true)
        {
            // Stepping by column and row lets the bounds test catch the side of the grid. Adding
            // to the index alone would wrap: at width 10, index 19 plus 11 is 30, at the opposite
            // side.
            int x = last % width + dx, y = last / width + 1;
            if (x < 0 || x >= width || y >= height)
                break;
            var next = x + width * y;
            if (grid[next] != value)
                break;
            angledGrid[next] = true;
            last = next;
            n++;
        }
        // The record holds the square around the run: three cells give 3 by 3, centred on the
        // middle one. CreateAngledCollider turns the side of that square into a length along the
        // slope.
        var a = GridUtils.PositionAtIndex(width, height, index, gridScale);
        var b = GridUtils.PositionAtIndex(width, height, last, gridScale);
        d = new AngledColliderData((a + b) / 2, new Vector3(n * gridScale, n * gridScale, depth), value);
        return true;
    }

    /// <summary>Creates the collider objects: boxes first, then slopes.</summary>
    public static List<BoxCollider> GenerateColliders(Grid grid, int layer, bool createBorders) =>
        Generate(grid, GetEdges(grid), layer, createBorders);

    public static List<BoxCollider> GenerateColliders(Grid grid, int layer, IEnumerable<GridPoint> startPoints, bool createBorders) =>
        Generate(grid, GetEdges(grid, startPoints), layer, createBorders);

    public static BoxCollider CreateBlockCollider(BlockColliderData data, int layer)
    {
        var obj = new SceneObject(blockColliderName) { Layer = layer };
        obj.Transform.Position = data.position;
        return obj.Add(new BoxCollider { size = data.scale });
    }

    /// <summary>The box's upper face lies on the slope through the run's cell centres and reaches half a cell diagonal into the solid half.</summary>
    public static BoxCollider CreateAngledCollider(AngledColliderData data, int layer)
    {
        var obj = new SceneObject(angledColliderName) { Layer = layer };
        obj.Transform.Position = data.position;
        var up = data.direction switch
        {
            GridSpaceOrientation.Upper_Left_Angled => new Vector3(-0.7f, 0.7f, 0),
            GridSpaceOrientation.Upper_Right_Angled => new Vector3(0.7f, 0.7f, 0),
            GridSpaceOrientation.Bottom_Left_Angled => new Vector3(-0.7f, -0.7f, 0),
            GridSpaceOrientation.Bottom_Right_Angled => new Vector3(0.7f, -0.7f, 0),
            _ => Vector3.Zero,
        };
        // An unlisted direction leaves the vector at zero, which points nowhere, so the object
        // keeps its default rotation.
        if (up != Vector3.Zero)
            obj.Transform.Up = up;
        // The centre offset is √2/4, half of the half cell diagonal that the box reaches down. It
        // is in the object's own frame, so it follows the tilt into the solid side.
        return obj.Add(new BoxCollider
        {
            size = new Vector3(data.scale.X * Grid.angledColliderXScale, Grid.angledColliderYScale, data.scale.Z),
            center = new Vector3(0, -0.35355338f, 0),
        });
    }

    private static List<BoxCollider> Generate(Grid grid, byte[] edges, int layer, bool createBorders)
    {
        var boxes = SampleBlockColliders(grid, edges, createBorders);
        var slopes = SampleAngledColliders(grid, edges);
        var colliders = new List<BoxCollider>(boxes.Count + slopes.Count);
        foreach (var b in boxes)
            colliders.Add(CreateBlockCollider(b, layer));
        foreach (var s in slopes)
            colliders.Add(CreateAngledCollider(s, layer));
        return colliders;
    }

    /// <summary>
    /// The inside flag must be tested first, because the offset index may fall outside the array or
    /// on another row. Only Selected is read, so edges added during the scan cannot spread to
    /// further cells.
    /// </summary>
    private static bool Reached(byte[] marks, GridSpaceOrientation[] cells, int i, bool inside, int offset) =>
        inside && (marks[i + offset] & Selected) != 0 && cells[i + offset] == 0;

    /// <summary>
    /// Each box absorbs later ones in place, growing as it goes. Unit boxes at y 0, 1 and 2 become
    /// one of height 3 centred at 1; without the one at 1, the others stay apart.
    /// </summary>
    private static void MergeAll(List<BlockColliderData> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            var j = i + 1;
            while (j < boxes.Count)
            {
                // After a removal the next box moves into slot j, so j advances only when nothing
                // was merged.
                if (boxes[i].Merge(boxes[j]))
                    boxes.RemoveAt(j);
                else
                    j++;
            }
        }
    }
}
