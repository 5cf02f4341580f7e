/*
 * Turns the platform component on the same object into one mesh and a box collider. Build clamps
 * the platform's width in place, asks Pieces for one sprite per unit, shifts each sprite's quad to
 * its slot and hands the quads to CombineByPage for the shared mesh and its materials. The clamped
 * width sizes both the mesh and the box, so the two stay matched.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>Draws a pass-through platform as a row of one-unit pieces, with a cap on each end that stands free of the blocks.</summary>
public sealed class PlatformMesh : Component
{
    public const float depth = -5;
    public const float colliderDepth = 30;

    public Sprite? leftMesh;
    public Sprite? rightMesh;
    public Sprite[] fillMeshes = [];

    /// <summary>
    /// Widths of 2 or less, zero and negatives included, become 2, which leaves a slot for each end
    /// cap; 3 and up pass unchanged.
    /// </summary>
    public static int ClampWidth(int width) => width < 3 ? 2 : width;

    /// <summary>The sprite at each unit from left to right: caps on free ends, random fill pieces between.</summary>
    public List<Sprite?> Pieces(int width, bool smoothLeft, bool smoothRight)
    {
        var pieces = new List<Sprite?>(width);
        for (var k = 0; k < width; k++)
        {
            if (k == 0 && smoothLeft)
                pieces.Add(leftMesh);
            else if (k == width - 1 && smoothRight)
                pieces.Add(rightMesh);
            else
                pieces.Add(fillMeshes.Length == 0 ? null : fillMeshes[Rng.Range(0, fillMeshes.Length)]);
        }
        return pieces;
    }

    public void Build()
    {
        if (Get<PassthroughPlatform>() is not { } platform)
            return;
        platform.width = ClampWidth(platform.width);
        var list = new List<(MeshPiece, Texture)>();
        var sprites = Pieces(platform.width, platform.smoothLeft, platform.smoothRight);
        for (var k = 0; k < sprites.Count; k++)
        {
            // A null sprite draws nothing but still uses up its index, so later pieces keep their
            // places; at width 4 the centres are −1.5, −0.5, 0.5 and 1.5.
            if (sprites[k] is { } s)
                list.Add((new MeshPiece(SpriteMeshes.Quad(s), Matrix4x4.CreateTranslation(-platform.width / 2f + 0.5f + k, 0, depth)), s.Texture));
        }
        var (mesh, materials) = SpriteMeshes.CombineByPage(list, "platform", RenderQueue.Geometry);
        // An existing renderer is reused, so another Build replaces its mesh instead of adding a
        // second component.
        var renderer = Get<MeshRenderer>() ?? Object.Add(new MeshRenderer());
        renderer.sharedMesh = mesh;
        renderer.Materials = materials;
        var box = Get<BoxCollider>() ?? Object.Add(new BoxCollider());
        box.center = Vector3.Zero;
        box.size = new Vector3(platform.width, 1, colliderDepth);
    }
}
