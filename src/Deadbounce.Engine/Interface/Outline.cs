/*
 * Rewrites a graphic's mesh in place: ModifyMesh snapshots the vertices and indices, clears both
 * lists, then writes four shifted copies followed by the untouched original. Index order decides
 * what covers what, so the original must come last. A quad of 4 vertices and 6 indices leaves with
 * 20 and 30.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>Draws the graphic four more times behind itself, shifted diagonally in the outline colour: the bold lettering's edge.</summary>
public sealed class Outline : Component, IMeshEffect
{
    public Color effectColor = new(0, 0, 0, 0.5f);

    /// <summary>How far each copy is shifted, in canvas units.</summary>
    public Vector2 effectDistance = new(1, -1);

    /// <summary>The copies fade with the graphic.</summary>
    public bool useGraphicAlpha = true;

    public void ModifyMesh(UiMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.Vertices.Count == 0)
            return;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var count = vertices.Count;
        var indexCount = indices.Count;
        // Copied before the lists are cleared, since every pass below reads from them.
        var original = vertices.ToArray();
        var originalIndices = indices.ToArray();
        vertices.Clear();
        indices.Clear();
        ReadOnlySpan<Vector2> shifts =
        [
            new(effectDistance.X, effectDistance.Y), new(effectDistance.X, -effectDistance.Y),
            new(-effectDistance.X, effectDistance.Y), new(-effectDistance.X, -effectDistance.Y),
        ];
        foreach (var shift in shifts)
        {
            var start = vertices.Count;
            for (var i = 0; i < count; i++)
            {
                var v = original[i];
                // With an effect alpha of 0.5, a vertex faded to 0.5 gives 0.25, or stays at 0.5
                // when useGraphicAlpha is off.
                var alpha = effectColor.A * (useGraphicAlpha ? v.Color.A : 1);
                vertices.Add(new UiVertex(v.Position + shift, v.Uv, effectColor.WithAlpha(alpha)));
            }
            // Indices are rebased onto this copy's first vertex: in the second copy of a quad,
            // index 2 becomes 6.
            for (var i = 0; i < indexCount; i++)
                indices.Add(start + originalIndices[i]);
        }
        var last = vertices.Count;
        vertices.AddRange(original);
        for (var i = 0; i < indexCount; i++)
            indices.Add(last + originalIndices[i]);
    }
}
