using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Decorations;

/// <summary>Quads that each show a random quarter of a 2 by 2 atlas, maybe mirrored, combined into one object.</summary>
public static class TuftMesh
{
    public const string objectName = "foliage";

    /// <summary>A quad of size s standing on its bottom edge (or hanging from its top) at the given point.</summary>
    public static void AddQuad(List<Vector3> vertices, List<Vector2> uv, List<int> triangles, float x, float bottom, float s, float z)
    {
        var v = vertices.Count;
        vertices.Add(new Vector3(x - s / 2, bottom, z));
        vertices.Add(new Vector3(x + s / 2, bottom, z));
        vertices.Add(new Vector3(x - s / 2, bottom + s, z));
        vertices.Add(new Vector3(x + s / 2, bottom + s, z));
        triangles.AddRange([v, v + 2, v + 3, v, v + 3, v + 1]);
        var m = Rng.Range(0, 2) == 1;
        var k = Rng.Range(0, 2);
        var r = Rng.Range(0, 2);
        float left = 0.5f * k + (m ? 0.5f : 0), right = 0.5f * k + (m ? 0 : 0.5f);
        float low = 0.5f * r, high = 0.5f * r + 0.49f;
        uv.AddRange([new(left, low), new(right, low), new(left, high), new(right, high)]);
    }

    /// <summary>The atlas coordinates above are of the whole texture; a sprite's atlas rectangle maps them into its page.</summary>
    public static SceneObject Create(List<Vector3> vertices, List<Vector2> uv, List<int> triangles, Material? material, Rect atlas)
    {
        var mapped = uv.Select(t => new Vector2(atlas.X + atlas.Width * t.X, atlas.Y + atlas.Height * t.Y)).ToArray();
        var mesh = new Mesh(objectName) { Vertices = [.. vertices], Uv = mapped, Triangles = [.. triangles] };
        mesh.RecalculateBounds();
        var obj = new SceneObject(objectName);
        obj.Add(new MeshRenderer { sharedMesh = mesh, SharedMaterial = material });
        return obj;
    }
}
