/*
 * Assembles the template for one breakable cell: a drawn face, a box and a slope collider that
 * both report to one DestructibleBlock, and three sets of loose pieces. Colliders and pieces are
 * made inactive and handed to the block, which holds them by reference. The pieces are also
 * gathered in one list for the BlockMeshRenderer, so all sets must be made before that component
 * is added.
 */
using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Destructible;
using Deadbounce.Game.Level.Meshes;

namespace Deadbounce.Content.Blocks;

/// <summary>
/// One breakable cell: its face drawn with the grid's blocks, a box collider and a slope collider on the breakable
/// layer, and the chunks it throws: four quarters when it breaks, two halves when a slope breaks or a corner is cut.
/// </summary>
public static class BreakableBlock
{
    public const string path = "Blocks/Breakable";
    public const int pieceSortingOrder = 20;

    /// <summary>
    /// Cuts are fractions of the cell, from 0 to 1 on each axis, measured from its lower left
    /// corner.
    /// </summary>
    private static readonly (float x0, float x1, float y0, float y1)[] Quarters = [(0, 0.5f, 0, 0.5f), (0.5f, 1, 0, 0.5f), (0, 0.5f, 0.5f, 1), (0.5f, 1, 0.5f, 1)];
    private static readonly (float x0, float x1, float y0, float y1)[] Halves = [(0, 0.5f, 0, 1), (0.5f, 1, 0, 1)];

    public static void Build(SceneObject root)
    {
        root.Layer = PhysicsLayers.Breakables;
        var face = new SceneObject("Face", root.Transform);
        face.Transform.LocalPosition = new Vector3(0, 0, GridMeshes.blockDepth);
        var renderer = face.Add(new MeshRenderer());
        var block = root.Add(new DestructibleBlock());
        var box = new SceneObject("Box", root.Transform) { Layer = PhysicsLayers.Breakables };
        box.Add(new BoxCollider { size = new Vector3(1, 1, 10) });
        box.Add(new DestructibleBlockCollision { parent = block });
        // The slope parent stays unrotated and the 45 degrees sit on a child, so turning the
        // parent by quarter turns keeps the tilt intact.
        var slope = new SceneObject("Slope", root.Transform) { Layer = PhysicsLayers.Breakables };
        // At no turn the slope's open face looks up and left, as the value 40 does; the block turns it for the others.
        var tilted = new SceneObject("Tilted", slope.Transform) { Layer = PhysicsLayers.Breakables };
        tilted.Transform.LocalRotation = Rotations.Euler(0, 0, 45);
        // The offset runs along the tilted axis: 0.35355 down at 45 degrees puts the centre at
        // (0.25, -0.25), in the lower right half. The open face lies on the cell's diagonal only
        // while the Y scale is twice that, about 0.7071.
        tilted.Add(new BoxCollider { size = new Vector3(Grid.angledColliderXScale, Grid.angledColliderYScale, 10), center = new Vector3(0, -0.35355338f, 0) });
        tilted.Add(new DestructibleBlockCollision { parent = block });
        box.SetActive(false);
        slope.SetActive(false);
        var pieces = new List<BlockPiece>();
        block.blockCollider = box;
        block.angledCollider = slope.Transform;
        block.brokenBlockPieces = Pieces(root, "Broken", Quarters, pieces);
        block.brokenAngledPieces = Pieces(root, "BrokenSlope", Halves, pieces);
        block.angledChangePieces = Pieces(root, "Cut", Halves, pieces);
        // Copies the list, by now 4 + 2 + 2 = 8 pieces; a piece added later would not reach the
        // renderer.
        root.Add(new BlockMeshRenderer { meshRenderer = renderer, pieces = [.. pieces] });
    }

    /// <summary>
    /// Makes one inactive piece per cut, in the order of the cuts, and appends each to the shared
    /// list as well as to the returned array.
    /// </summary>
    private static SceneObject[] Pieces(SceneObject root, string name, (float x0, float x1, float y0, float y1)[] cuts, List<BlockPiece> all)
    {
        var made = new SceneObject[cuts.Length];
        for (var i = 0; i < cuts.Length; i++)
        {
            var (x0, x1, y0, y1) = cuts[i];
            var piece = new SceneObject(name + i, root.Transform) { Layer = PhysicsLayers.Debris };
            // Takes the middle of the cut and moves the origin to the cell's centre: the cut 0.5
            // to 1 by 0 to 0.5 lands at (0.25, -0.25).
            piece.Transform.LocalPosition = new Vector3((x0 + x1) / 2 - 0.5f, (y0 + y1) / 2 - 0.5f, 0);
            piece.Add(new MeshRenderer { sortingOrder = pieceSortingOrder });
            // At 80% of the cut, neighbouring quarters are 0.4 wide with centres 0.5 apart, so a
            // gap of 0.1 keeps them from overlapping and shoving each other when they appear.
            piece.Add(new BoxCollider { size = new Vector3((x1 - x0) * 0.8f, (y1 - y0) * 0.8f, 1), material = new PhysicsMaterial { bounciness = 0.3f, friction = 0.6f } });
            piece.Add(new Body { mass = 0.2f, angularDrag = 0.3f });
            all.Add(piece.Add(new BlockPiece { fromX = x0, toX = x1, fromY = y0, toY = y1 }));
            piece.SetActive(false);
            made[i] = piece;
        }
        return made;
    }
}
