/*
 * Checks that meshes combine, copy and recalculate their bounds correctly. Mesh.Combine transforms
 * each piece's vertices and shifts its triangle indices by the vertices already written, and the
 * tests compare the results with hand-worked numbers. Only mesh data is touched, so no
 * RenderFixture or shared Runtime state is needed.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Tests.Rendering;

public class MeshTests
{
    private static Mesh TwoSubMeshes()
    {
        var mesh = new Mesh("two")
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(1, 1, 0)],
            Uv = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
        };
        mesh.SetTriangles([0, 2, 1], 0);
        mesh.SetTriangles([2, 3, 1], 1);
        return mesh;
    }

    [Fact]
    public void Combining_moves_each_piece_and_offsets_its_triangles()
    {
        var quad = Mesh.Quad(Vector2.One, new Vector2(0.5f));
        MeshPiece[] pieces =
        [
            new(quad, Matrix4x4.CreateTranslation(-3, 0, -5)),
            new(quad, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(3, 1, -5)),
        ];

        var combined = Mesh.Combine(pieces);

        Assert.Equal(8, combined.VertexCount);
        Assert.Equal(1, combined.SubMeshCount);
        Assert.Equal([0, 2, 1, 2, 3, 1, 4, 6, 5, 6, 7, 5], combined.Triangles);
        Assert.Equal(new Vector3(-3.5f, -0.5f, -5), combined.Vertices[0]);
        Assert.Equal(new Vector3(4, 2, -5), combined.Vertices[7]);
        // The combined box spans x from -3.5 to 4 and y from -0.5 to 2, which gives this centre
        // and the extents below.
        Assert.Equal(new Vector3(0.25f, 0.75f, -5), combined.Bounds.Center);
        Assert.Equal(new Vector3(3.75f, 1.25f, 0), combined.Bounds.Extents);
        Assert.Equal(quad.Uv.Concat(quad.Uv), combined.Uv);
    }

    [Fact]
    public void Pieces_take_one_sub_mesh_or_all_and_stay_apart_when_not_merged()
    {
        var mesh = TwoSubMeshes();

        var second = Mesh.Combine([new MeshPiece(mesh, Matrix4x4.Identity, 1)]);
        // A sub-mesh index of -1 takes all sub-meshes of the piece, in order.
        var all = Mesh.Combine([new MeshPiece(mesh, Matrix4x4.Identity, -1)]);
        var apart = Mesh.Combine([new MeshPiece(mesh, Matrix4x4.Identity, 0), new MeshPiece(mesh, Matrix4x4.Identity, 1)], mergeSubMeshes: false);

        Assert.Equal([2, 3, 1], second.Triangles);
        Assert.Equal([0, 2, 1, 2, 3, 1], all.Triangles);
        Assert.Equal(2, apart.SubMeshCount);
        Assert.Equal([0, 2, 1], apart.GetTriangles(0));
        // Each piece brings all four vertices even when it uses one sub-mesh, so [2, 3, 1] shifts
        // by 4.
        Assert.Equal([6, 7, 5], apart.GetTriangles(1));
        Assert.Null(apart.Colors);
    }

    [Fact]
    public void Colours_of_some_pieces_leave_the_others_white()
    {
        var plain = Mesh.Quad(Vector2.One);
        var red = Mesh.Quad(Vector2.One);
        red.Colors = Enumerable.Repeat(new Color(1, 0, 0), 4).ToArray();

        var combined = Mesh.Combine([new MeshPiece(plain, Matrix4x4.Identity), new MeshPiece(red, Matrix4x4.Identity)]);

        // Once one piece has colours the combined mesh needs one for each vertex, so the plain
        // piece's vertices 0 to 3 are filled with white and red starts at 4.
        Assert.Equal(Color.White, combined.Colors![0]);
        Assert.Equal(new Color(1, 0, 0), combined.Colors[4]);
    }

    [Fact]
    public void Assigning_vertices_recalculates_bounds_and_a_copy_is_separate()
    {
        var mesh = TwoSubMeshes();
        var copy = mesh.Copy();

        mesh.Vertices = [new(-2, -1, 0), new(4, 0, 0), new(0, 3, 1), new(1, 1, 0)];

        // The new corners span (-2, -1, 0) to (4, 3, 1), while the copy keeps its old vertices and
        // bounds.
        Assert.Equal(new Vector3(1, 1, 0.5f), mesh.Bounds.Center);
        Assert.Equal(new Vector3(3, 2, 0.5f), mesh.Bounds.Extents);
        Assert.Equal(new Vector3(1, 1, 0), copy.Vertices[3]);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), copy.Bounds.Center);
        Assert.Equal([2, 3, 1], copy.GetTriangles(1));
    }
}
