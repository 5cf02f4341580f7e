using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Rendering;

/// <summary>The enabled renderers, kept in a list with swap removal so that adding and removing cost nothing per frame.</summary>
internal static class RendererRegistry
{
    private static readonly List<Renderer> _all = new();

    static RendererRegistry() => Runtime.OnReset(Clear);

    public static List<Renderer> All => _all;

    public static void Add(Renderer renderer)
    {
        if (renderer.RegistryIndex >= 0)
            return;
        renderer.RegistryIndex = _all.Count;
        _all.Add(renderer);
    }

    public static void Remove(Renderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0)
            return;
        var last = _all[^1];
        _all[index] = last;
        last.RegistryIndex = index;
        _all.RemoveAt(_all.Count - 1);
        renderer.RegistryIndex = -1;
    }

    private static void Clear()
    {
        foreach (var r in _all)
            r.RegistryIndex = -1;
        _all.Clear();
    }
}
