/*
 * Gathers the frame's interface geometry into one shared vertex list and one shared index list,
 * and splits them into commands that each own a contiguous slice of both. Add appends a mesh, then
 * extends the last command or opens a new one. VerticesOf and IndicesOf turn a command back into
 * its slices, and Clear empties all three lists together, since a command means nothing without
 * them.
 */
using System.Runtime.InteropServices;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Interface;

/// <summary>Everything the interface draws in a frame: screen-pixel vertices, indices and the commands that split them.</summary>
public sealed class UiDrawList
{
    // Indices are 16-bit, counted from each command's first vertex.
    private const int MaxVerticesPerCommand = ushort.MaxValue + 1;

    private readonly List<UiVertex> _vertices = new();
    private readonly List<ushort> _indices = new();

    public IReadOnlyList<UiVertex> Vertices => _vertices;

    public IReadOnlyList<ushort> Indices => _indices;

    public List<UiDrawCommand> Commands { get; } = new();

    /// <summary>
    /// The span looks straight into the list's storage, so read it before the next Add or Clear.
    /// </summary>
    public ReadOnlySpan<UiVertex> VerticesOf(UiDrawCommand command) => CollectionsMarshal.AsSpan(_vertices).Slice(command.FirstVertex, command.VertexCount);

    public ReadOnlySpan<ushort> IndicesOf(UiDrawCommand command) => CollectionsMarshal.AsSpan(_indices).Slice(command.FirstIndex, command.IndexCount);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        Commands.Clear();
    }

    /// <summary>Appends a mesh, joining the previous command when it can be drawn in the same call.</summary>
    public void Add(UiMesh mesh, object? texture, object? material, UiRect? scissor, int order)
    {
        var count = mesh.Vertices.Count;
        // A mesh too large for 16-bit indices is dropped whole, not split.
        if (mesh.Indices.Count == 0 || count > MaxVerticesPerCommand)
            return;
        // Only the last command may grow: its slices end where the lists end, and joining an
        // earlier one would change the drawing order.
        var joins = Commands.Count > 0 && Commands[^1] is var last
            && ReferenceEquals(last.Texture, texture) && ReferenceEquals(last.Material, material)
            && last.Scissor == scissor && last.Order == order && last.VertexCount + count <= MaxVerticesPerCommand;
        var command = joins
            ? Commands[^1]
            : new UiDrawCommand(texture, material, scissor, order, _vertices.Count, 0, _indices.Count, 0);
        // Shifts the mesh's indices past the vertices the command already holds: after one quad,
        // 0, 1, 2 become 4, 5, 6.
        var baseVertex = command.VertexCount;
        _vertices.AddRange(mesh.Vertices);
        foreach (var index in mesh.Indices)
            _indices.Add((ushort)(baseVertex + index));
        command = command with { VertexCount = command.VertexCount + count, IndexCount = command.IndexCount + mesh.Indices.Count };
        if (joins)
            Commands[^1] = command;
        else
            Commands.Add(command);
    }
}
