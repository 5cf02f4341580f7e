using System.Numerics;

namespace Deadbounce.Game.Foundation.Paths;

/// <summary>The vertex groups of nine-slice stretching: which vertices follow which side of the box.</summary>
internal static class SlicedGroups
{
    /// <summary>A corner vertex falls in two groups, a middle one in none.</summary>
    public static void Sample(Vector3[] rest, float top, float bottom, float left, float right, List<int> topIndices, List<int> bottomIndices, List<int> leftIndices, List<int> rightIndices)
    {
        topIndices.Clear();
        bottomIndices.Clear();
        leftIndices.Clear();
        rightIndices.Clear();
        for (var i = 0; i < rest.Length; i++)
        {
            var v = rest[i];
            if (v.Y > top)
                topIndices.Add(i);
            if (v.Y < bottom)
                bottomIndices.Add(i);
            if (v.X < left)
                leftIndices.Add(i);
            if (v.X > right)
                rightIndices.Add(i);
        }
    }

    public static void ShiftY(Vector3[] verts, Vector3[] rest, List<int> indices, float shift)
    {
        foreach (var i in indices)
            verts[i].Y = rest[i].Y + shift;
    }

    public static void ShiftX(Vector3[] verts, Vector3[] rest, List<int> indices, float shift)
    {
        foreach (var i in indices)
            verts[i].X = rest[i].X + shift;
    }
}
