namespace Deadbounce.Engine.Interface;

/// <summary>Everything the interface draws in a frame: screen-pixel vertices, indices and the commands that split them.</summary>
public sealed class UiDrawList
{
    public List<UiVertex> Vertices { get; } = new();

    public List<int> Indices { get; } = new();

    public List<UiDrawCommand> Commands { get; } = new();

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Commands.Clear();
    }

    /// <summary>Appends a mesh, joining the previous command when it can be drawn in the same call.</summary>
    public void Add(UiMesh mesh, object? texture, object? material, UiRect? scissor, int order)
    {
        if (mesh.Indices.Count == 0)
            return;
        var baseVertex = Vertices.Count;
        var firstIndex = Indices.Count;
        Vertices.AddRange(mesh.Vertices);
        foreach (var index in mesh.Indices)
            Indices.Add(baseVertex + index);
        if (Commands.Count > 0)
        {
            var last = Commands[^1];
            if (ReferenceEquals(last.Texture, texture) && ReferenceEquals(last.Material, material) && last.Scissor == scissor && last.Order == order)
            {
                Commands[^1] = last with { IndexCount = last.IndexCount + mesh.Indices.Count };
                return;
            }
        }
        Commands.Add(new UiDrawCommand(texture, material, scissor, order, firstIndex, mesh.Indices.Count));
    }
}
