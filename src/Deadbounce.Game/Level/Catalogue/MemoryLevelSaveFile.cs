/*
 * Keeps texts, floats and flags together in one dictionary, so a set replaces whatever its key
 * held before, even a value of another type; Save writes nothing and only counts its calls.
 */
namespace Deadbounce.Game.Level.Catalogue;

/// <summary>A save file held in memory: for tests and for runs that keep nothing.</summary>
public sealed class MemoryLevelSaveFile : ILevelSaveFile
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int saveCount { get; private set; }

    public IReadOnlyDictionary<string, object> values => _values;

    /// <summary>
    /// A value of another type counts as absent: after SetFloat("a", 1), GetString("a", "x") gives
    /// "x".
    /// </summary>
    public string? GetString(string key, string? returnDefault) => _values.TryGetValue(key, out var v) && v is string s ? s : returnDefault;

    public void SetString(string key, string val) => _values[key] = val;

    public float GetFloat(string key, float returnDefault) => _values.TryGetValue(key, out var v) && v is float f ? f : returnDefault;

    public void SetFloat(string key, float val) => _values[key] = val;

    public bool GetBool(string key, bool returnDefault) => _values.TryGetValue(key, out var v) && v is bool b ? b : returnDefault;

    public void SetBool(string key, bool val) => _values[key] = val;

    public void Clear() => _values.Clear();

    public void Save() => saveCount++;
}
