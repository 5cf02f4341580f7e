using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>Draws the always-framed billboard when play starts, grown past the level's top and left edges where it meets them.</summary>
public sealed class BillboardMesh : Component
{
    public const float levelLeft = -216;

    public FramePieces pieces = new();
    public Sprite? advert;
    public int renderQueue = RenderQueue.Geometry - 10;

    public static int ClampSize(int size) => size < 6 ? 5 : size;

    public void Build()
    {
        if (Get<Billboard>() is not { } board)
            return;
        board.width = ClampSize(board.width);
        board.height = ClampSize(board.height);
        if (Transform.Position.Y + board.height / 2f >= WallMesh.levelTop)
        {
            board.height += WallMesh.overhang;
            Transform.Position += new Vector3(0, WallMesh.overhang / 2f, 0);
        }
        if (Transform.Position.X - board.width / 2f <= levelLeft)
        {
            board.width += WallMesh.overhang;
            Transform.Position -= new Vector3(WallMesh.overhang / 2f, 0, 0);
        }
        var (mesh, materials) = FrameMesh.GenerateMesh(pieces, board.width, board.height, false, false, false, false, true, renderQueue);
        var renderer = Get<MeshRenderer>() ?? Object.Add(new MeshRenderer());
        renderer.sharedMesh = mesh;
        renderer.Materials = materials;
        if (advert is not null && board.width >= 7 && board.height >= 6)
        {
            var poster = new SceneObject("advert", Transform);
            poster.Transform.LocalPosition = new Vector3(0, 0, FrameMesh.depth - 0.1f);
            poster.Add(new SpriteRenderer { sprite = advert, SharedMaterial = materials[0] });
        }
    }
}
