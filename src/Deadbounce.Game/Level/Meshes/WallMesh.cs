using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>Draws the framed wall on its object when play starts; a wall that reaches the level's top runs 5 units past it.</summary>
public sealed class WallMesh : Component
{
    public const float levelTop = 20;
    public const int overhang = 5;

    public FramePieces pieces = new();
    public int renderQueue = RenderQueue.Geometry - 10;

    public void Build()
    {
        if (Get<Wall>() is not { } wall)
            return;
        ClampSize(wall);
        if (Transform.Position.Y + wall.height / 2f >= levelTop)
        {
            wall.height += overhang;
            Transform.Position += new System.Numerics.Vector3(0, overhang / 2f, 0);
        }
        var (mesh, materials) = FrameMesh.GenerateMesh(pieces, wall.width, wall.height,
            (wall.edges & Wall.smoothTop) != 0, (wall.edges & Wall.smoothBottom) != 0,
            (wall.edges & Wall.smoothLeft) != 0, (wall.edges & Wall.smoothRight) != 0, true, renderQueue);
        var renderer = Get<MeshRenderer>() ?? Object.Add(new MeshRenderer());
        renderer.sharedMesh = mesh;
        renderer.Materials = materials;
    }

    /// <summary>A framed side needs its 2 units of frame; the interior keeps at least one cell.</summary>
    public static void ClampSize(Wall wall)
    {
        int Framed(byte a, byte b) => 1 + ((wall.edges & a) == 0 ? 2 : 0) + ((wall.edges & b) == 0 ? 2 : 0);
        wall.width = Math.Max(wall.width, Framed(Wall.smoothLeft, Wall.smoothRight));
        wall.height = Math.Max(wall.height, Framed(Wall.smoothTop, Wall.smoothBottom));
    }
}
