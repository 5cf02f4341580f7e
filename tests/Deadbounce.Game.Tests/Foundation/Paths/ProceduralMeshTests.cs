/*
 * Checks meshes that are built or reshaped in code: the ribbon of ArcDrawer, and frames whose
 * border vertices SlicedMesh and SlicedMultiMesh move while the middle stays put. Each test builds
 * a small scene, makes one call that changes the shape, and reads the vertices back by index, so
 * the order in which vertices are listed matters to the asserts.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Paths;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Paths;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because they
/// work on a shared runtime. xUnit makes a new instance per test, so each gets its own RuntimeScope
/// and disposes it afterwards.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class ProceduralMeshTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void An_arc_ribbon_folds_its_unused_points_onto_the_last_one_set()
    {
        var parent = new SceneObject("preview").Transform;
        // The parent stands at x = 1, so the world point 1 + i ends up at x = i in the ribbon's
        // local vertices.
        parent.Position = new Vector3(1, 0, 0);
        var arc = new ArcDrawer(parent, 200, 0.5f, new Material(ShaderNames.UnlitColor));

        for (var i = 0; i < 50; i++)
            arc.SetSegment(i, new Vector3(1 + i, 0, 0), Vector3.UnitX, 1);
        arc.ApplySegmentChanges(50);

        var vertices = arc.mesh.Vertices;
        // Two vertices for each of the 200 points, whether set or not.
        Assert.Equal(400, vertices.Length);
        // 200 points have 199 gaps, each filled by two triangles of three indices.
        Assert.Equal(6 * 199, arc.mesh.Triangles.Length);
        Assert.Equal([0, 2, 1, 1, 2, 3], arc.mesh.Triangles[..6]);
        // The first point is local zero, so its pair lies 0.5 above and 0.5 below it: even indices
        // hold the upper edge, odd ones the lower.
        Assert.Equal(new Vector3(0, 0.5f, 0), vertices[0]);
        Assert.Equal(new Vector3(0, -0.5f, 0), vertices[1]);
        // Points 50 to 199 were not set. They must repeat vertices 98 and 99, the pair of point
        // 49, so that their triangles have no area and nothing stretches back to the origin.
        Assert.All(Enumerable.Range(50, 150), i =>
        {
            Assert.Equal(vertices[98], vertices[2 * i]);
            Assert.Equal(vertices[99], vertices[2 * i + 1]);
        });
        // One ribbon length of twice the width per texture repeat.
        Assert.Equal(new Vector2(49, 1), arc.mesh.Uv[98]);
        Assert.Equal(new Vector2(0, 0), arc.mesh.Uv[1]);
        Assert.Equal("arc", arc.transform.Object.Name);
        Assert.Same(parent, arc.transform.Parent);
    }

    /// <summary>A 4 by 2 frame with a vertex at each corner, mid-side and centre; thresholds one unit in from the sides.</summary>
    private static (SlicedMesh sliced, Mesh mesh) Frame()
    {
        var frame = new SceneObject("frame");
        var mesh = new Mesh("frame")
        {
            Vertices = [new(-2, -1, 0), new(2, -1, 0), new(-2, 1, 0), new(2, 1, 0), new(0, 0, 0), new(2, 0, 0)],
            Uv = new Vector2[6],
            Triangles = [0, 2, 1, 1, 2, 3],
        };
        frame.Add(new MeshRenderer { sharedMesh = mesh });
        var sliced = frame.Add(new SlicedMesh
        {
            top = 0.5f,
            bottom = -0.5f,
            left = -1,
            right = 1,
            frameBounds = new Bounds(Vector3.Zero, new Vector3(4, 2, 0)),
        });
        // Reads the mesh back from the renderer instead of returning the local variable, so the
        // asserts see whatever mesh the renderer holds once SlicedMesh is attached.
        return (sliced, frame.Get<MeshRenderer>()!.Mesh!);
    }

    [Fact]
    public void A_sliced_frame_moves_only_its_sides_to_the_box()
    {
        var (sliced, mesh) = Frame();

        // The half size grows from 2 by 1 to 5 by 2, so side vertices move out by 3 and top and
        // bottom ones by 1. Vertex 5 at (2, 0) is past the right threshold but between top and
        // bottom, so only its X changes.
        sliced.FitToBounds(new Bounds(Vector3.Zero, new Vector3(10, 4, 0)), transformBounds: false);

        Assert.Equal(new Vector3(-5, -2, 0), mesh.Vertices[0]);
        Assert.Equal(new Vector3(5, 2, 0), mesh.Vertices[3]);
        Assert.Equal(Vector3.Zero, mesh.Vertices[4]);
        Assert.Equal(new Vector3(5, 0, 0), mesh.Vertices[5]);
    }

    [Fact]
    public void A_sliced_frame_fitted_to_a_smaller_box_keeps_its_sides_from_crossing_the_centre()
    {
        var (sliced, mesh) = Frame();

        // An empty box would pull all sides to zero, but they stop at the thresholds: x at -1 and
        // 1, y at -0.5 and 0.5.
        sliced.FitToBounds(new Bounds(Vector3.Zero, Vector3.Zero), transformBounds: false);

        Assert.Equal(new Vector3(-1, -0.5f, 0), mesh.Vertices[0]);
        Assert.Equal(new Vector3(1, 0.5f, 0), mesh.Vertices[3]);
    }

    [Fact]
    public void Fitting_in_world_space_places_the_frame_at_the_box_with_its_offset()
    {
        var (sliced, mesh) = Frame();
        sliced.offset = new Vector3(0, 0, 1);

        sliced.FitToBounds(new Bounds(new Vector3(10, 10, 0), new Vector3(6, 2, 0)), transformBounds: true);

        // The box centre plus the offset goes into the transform, while the vertices stay local:
        // half of the 6 by 2 box puts the corner at (3, 1).
        Assert.Equal(new Vector3(10, 10, 1), sliced.Transform.Position);
        Assert.Equal(new Vector3(3, 1, 0), mesh.Vertices[3]);
    }

    [Fact]
    public void A_multi_mesh_moves_each_meshs_groups_by_the_offsets()
    {
        var root = new SceneObject("panel");
        var part = new SceneObject("part", root.Transform);
        part.Add(new MeshRenderer { sharedMesh = new Mesh { Vertices = [new(-2, 1, 0), new(2, -1, 0), new(0, 0, 0)], Uv = new Vector2[3] } });
        var multi = root.Add(new SlicedMultiMesh { filters = [part.Get<MeshRenderer>()!], top = 0.5f, bottom = -0.5f, left = -1, right = 1 });

        // The arguments run top, bottom, left, right. The top left vertex (-2, 1) moves by (-3, 1)
        // to (-5, 2), the bottom right one (2, -1) by (4, -2) to (6, -3), and the centre belongs
        // to no group.
        multi.SetOffsets(1, -2, -3, 4);

        var vertices = part.Get<MeshRenderer>()!.Mesh!.Vertices;
        Assert.Equal(new Vector3(-5, 2, 0), vertices[0]);
        Assert.Equal(new Vector3(6, -3, 0), vertices[1]);
        Assert.Equal(Vector3.Zero, vertices[2]);
    }
}
