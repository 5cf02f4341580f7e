using Deadbounce.Engine.Platform;

namespace Deadbounce.Engine.Scenes;

/// <summary>Knows the scenes by name and loads one between frames.</summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Action> _builders = new();
    private string? _pending;

    public Scene Active { get; private set; } = new("empty");

    /// <summary>Objects kept across scene loads.</summary>
    public Scene Kept { get; } = new("kept");

    public string? Pending => _pending;

    public event Action<Scene>? Loaded;

    public void Register(string name, Action build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; it takes effect between frames.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"There is no scene named \"{name}\".");
            return;
        }
        _pending = name;
    }

    /// <summary>Finds an object by name or path in the active scene, then among the kept ones.</summary>
    public SceneObject? Find(string path) => Active.Find(path) ?? Kept.Find(path);

    internal void ApplyPending()
    {
        if (_pending is null)
            return;
        var name = _pending;
        _pending = null;
        var old = Active;
        foreach (var root in old.Roots.ToArray())
            Runtime.Destruction.DestroyNow(root);
        old.Clear();
        Active = new Scene(name);
        Runtime.Lifecycle.BeginBatch();
        try
        {
            _builders[name]();
        }
        catch (Exception e)
        {
            Runtime.ReportException(e, null, $"building scene \"{name}\"");
        }
        finally
        {
            Runtime.Lifecycle.EndBatch();
        }
        Loaded?.Invoke(Active);
    }

    internal void Reset()
    {
        _pending = null;
        Active = new Scene("empty");
        Kept.Clear();
    }

    internal void ClearBuilders() => _builders.Clear();
}
