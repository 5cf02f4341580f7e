using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>
/// Lays out a framed rectangle behind the play: a frame 2 units thick of straight pieces in a random order and corner
/// pieces, around a tiled interior. A smooth side has no frame, so that rectangles can join one another or the level edge.
/// </summary>
public static class FrameMesh
{
    public const float thickness = 2;
    public const float depth = 10;

    /// <summary>The lengths of the pieces along a side: as many 4-unit pieces as fit, then at most one shorter one.</summary>
    public static List<int> PieceLengths(int size, bool randomize)
    {
        if (size <= 0)
            return [];
        var fours = size / 4;
        var r = size % 4;
        var threes = r / 3;
        var twos = r % 3 / 2;
        var ones = r % 3 % 2;
        var count = fours + threes + twos + ones;
        var lengths = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            var l = randomize ? Rng.Range(0, count - i) : 0;
            if (l < fours)
            {
                fours--;
                lengths.Add(4);
            }
            else if (l - fours < threes)
            {
                threes--;
                lengths.Add(3);
            }
            else if (l - fours - threes < twos)
            {
                twos--;
                lengths.Add(2);
            }
            else
            {
                ones--;
                lengths.Add(1);
            }
        }
        return lengths;
    }

    /// <summary>
    /// Builds the rectangle of <paramref name="w"/> by <paramref name="h"/> centred on the origin; the pieces of
    /// <paramref name="behind"/> go first, so that the frame is drawn over them.
    /// </summary>
    public static (Mesh mesh, Material[] materials) GenerateMesh(FramePieces pieces, int w, int h, bool smoothTop, bool smoothBottom, bool smoothLeft, bool smoothRight, bool randomize, int renderQueue, IEnumerable<(MeshPiece, Texture)>? behind = null)
    {
        float l = smoothLeft ? -w / 2f : -w / 2f + thickness;
        float r = smoothRight ? w / 2f : w / 2f - thickness;
        float t = smoothTop ? h / 2f : h / 2f - thickness;
        float b = smoothBottom ? -h / 2f : -h / 2f + thickness;
        var list = new List<(MeshPiece, Texture)>(behind ?? []);
        if (!smoothTop)
            FillSide(new Vector3(l, t + 1, depth), Vector3.UnitX, (int)MathF.Round(r - l), pieces.meshesTop, list, randomize);
        if (!smoothBottom)
            FillSide(new Vector3(l, b - 1, depth), Vector3.UnitX, (int)MathF.Round(r - l), pieces.meshesBottom, list, randomize);
        if (!smoothLeft)
            FillSide(new Vector3(l - 1, t, depth), -Vector3.UnitY, (int)MathF.Round(t - b), pieces.meshesLeft, list, randomize);
        if (!smoothRight)
            FillSide(new Vector3(r + 1, t, depth), -Vector3.UnitY, (int)MathF.Round(t - b), pieces.meshesRight, list, randomize);
        if (!smoothTop && !smoothLeft)
            CombineMesh(list, pieces.meshTopLeft, new Vector3(l - 1, t + 1, depth));
        if (!smoothTop && !smoothRight)
            CombineMesh(list, pieces.meshTopRight, new Vector3(r + 1, t + 1, depth));
        if (!smoothBottom && !smoothLeft)
            CombineMesh(list, pieces.meshBottomLeft, new Vector3(l - 1, b - 1, depth));
        if (!smoothBottom && !smoothRight)
            CombineMesh(list, pieces.meshBottomRight, new Vector3(r + 1, b - 1, depth));
        if (pieces.interior is { } tile)
            Interior(list, tile, pieces.interiorTile, l, r, b, t);
        var (mesh, materials) = SpriteMeshes.CombineByPage(list, "frame", renderQueue);
        var uv2 = new Vector2[mesh.VertexCount];
        for (var i = 0; i < uv2.Length; i++)
            uv2[i] = new Vector2(mesh.Vertices[i].X, mesh.Vertices[i].Y);
        mesh.Uv2 = uv2;
        return (mesh, materials);
    }

    public static void FillSide(Vector3 start, Vector3 direction, int size, Sprite[] meshes, List<(MeshPiece, Texture)> combines, bool randomize)
    {
        var current = start;
        foreach (var k in PieceLengths(size, randomize))
        {
            if (k - 1 < meshes.Length)
                CombineMesh(combines, meshes[k - 1], current + direction * (k / 2f));
            current += direction * k;
        }
    }

    public static void CombineMesh(List<(MeshPiece, Texture)> combines, Sprite? m, Vector3 position)
    {
        if (m is not null)
            combines.Add((new MeshPiece(SpriteMeshes.Quad(m), Matrix4x4.CreateTranslation(position)), m.Texture));
    }

    /// <summary>Tiles laid on a lattice fixed to the rectangle's corner; the last row and column are cut to fit.</summary>
    private static void Interior(List<(MeshPiece, Texture)> combines, Sprite tile, float step, float l, float r, float b, float t)
    {
        for (var y = b; y < t - 0.001f; y += step)
        {
            var toY = MathF.Min(1, (t - y) / step);
            for (var x = l; x < r - 0.001f; x += step)
            {
                var toX = MathF.Min(1, (r - x) / step);
                var quad = SpriteMeshes.Quad(tile, 0, toX, 0, toY);
                var min = -tile.Pivot * tile.Size;
                combines.Add((new MeshPiece(quad, Matrix4x4.CreateTranslation(x - min.X, y - min.Y, depth + 0.05f)), tile.Texture));
            }
        }
    }
}
