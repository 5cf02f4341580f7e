using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Resources;

/// <summary>
/// Authored assets by resource path. Content registers a maker for each path; the first load makes the asset
/// and every later load gives the same one. A missing asset yields nothing.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<Asset>> _makers = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Asset> _loaded = new(StringComparer.Ordinal);

    public static void Register(string path, Func<Asset> make)
    {
        path = ResourcePath.Normalise(path);
        _makers[path] = make;
        _loaded.Remove(path);
    }

    public static void RegisterTemplate(string path, Action<SceneObject> build)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        Register(path, () => Template.Build(name, build));
    }

    public static bool Exists(string path) => _makers.ContainsKey(ResourcePath.Normalise(path));

    public static T? Load<T>(string path) where T : Asset
    {
        path = ResourcePath.Normalise(path);
        if (!_loaded.TryGetValue(path, out var asset))
        {
            if (!_makers.TryGetValue(path, out var make))
                return null;
            asset = make();
            asset.AssetPath = path;
            _loaded[path] = asset;
        }
        if (asset is T typed)
            return typed;
        Log.Warning($"The resource \"{path}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Every asset of that kind directly in, or below, a folder, in path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : Asset
    {
        var prefix = ResourcePath.Normalise(folder).TrimEnd('/') + "/";
        var result = new List<T>();
        foreach (var path in _makers.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(p => p, StringComparer.Ordinal))
        {
            if (Load<Asset>(path) is T t)
                result.Add(t);
        }
        return result;
    }

    public static IEnumerable<string> Paths => _makers.Keys;

    /// <summary>Drops made assets, keeping the makers, so the next load makes them fresh.</summary>
    public static void Unload() => _loaded.Clear();

    public static void Clear()
    {
        _makers.Clear();
        _loaded.Clear();
    }
}
