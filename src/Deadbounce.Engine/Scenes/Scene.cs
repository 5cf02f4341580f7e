namespace Deadbounce.Engine.Scenes;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene(string name)
{
    private readonly List<SceneObject> _roots = new();

    public string Name { get; } = name;

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The first root, or descendant at a slash path under a root, with that name.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || !root.Exists)
                continue;
            if (slash < 0)
                return root;
            var found = root.Find(path[(slash + 1)..]);
            if (found is not null)
                return found;
        }
        return null;
    }

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void AddRoot(SceneObject root)
    {
        if (!_roots.Contains(root))
            _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void Clear() => _roots.Clear();
}
