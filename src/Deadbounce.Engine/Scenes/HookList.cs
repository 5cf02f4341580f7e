namespace Deadbounce.Engine.Scenes;

/// <summary>
/// Components that receive one hook, by run order then by when they were enabled. Removal leaves a hole
/// that is closed after the walk, so that a hook may disable others without derailing it.
/// </summary>
internal sealed class HookList
{
    private readonly List<(Component? Component, int Order)> _items = new();
    private readonly Dictionary<Component, int> _index = new(ReferenceEqualityComparer.Instance);
    private bool _hasHoles;
    private int _walking;

    public void Add(Component c, int order)
    {
        if (_index.ContainsKey(c))
            return;
        var at = _items.Count;
        if (_walking == 0 && at > 0 && _items[at - 1].Order > order)
        {
            at = _items.FindLastIndex(x => x.Component is not null && x.Order <= order) + 1;
            _items.Insert(at, (c, order));
            Reindex(at);
            return;
        }
        _items.Add((c, order));
        _index[c] = at;
    }

    public void Remove(Component c)
    {
        if (!_index.Remove(c, out var at))
            return;
        _items[at] = (null, 0);
        _hasHoles = true;
    }

    public void Run(Action<Component> hook)
    {
        _walking++;
        // Components enabled during the walk wait for the next frame.
        var count = _items.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = _items[i].Component;
                // A component waits for its start before its first hook.
                if (c is not null && c.IsStarted)
                    Runtime.Guard(c, hook);
            }
        }
        finally
        {
            _walking--;
        }
        if (_walking == 0)
            Compact();
    }

    public void Clear()
    {
        _items.Clear();
        _index.Clear();
        _hasHoles = false;
    }

    private void Compact()
    {
        var sorted = true;
        for (var i = 1; i < _items.Count && sorted; i++)
            sorted = _items[i - 1].Order <= _items[i].Order || _items[i].Component is null || _items[i - 1].Component is null;
        if (!_hasHoles && sorted)
            return;
        _items.RemoveAll(x => x.Component is null);
        if (!sorted)
        {
            var ordered = _items.Select((x, i) => (x, i)).OrderBy(p => p.x.Order).ThenBy(p => p.i).Select(p => p.x).ToList();
            _items.Clear();
            _items.AddRange(ordered);
        }
        _hasHoles = false;
        Reindex(0);
    }

    private void Reindex(int from)
    {
        for (var i = from; i < _items.Count; i++)
        {
            if (_items[i].Component is { } c)
                _index[c] = i;
        }
    }
}
