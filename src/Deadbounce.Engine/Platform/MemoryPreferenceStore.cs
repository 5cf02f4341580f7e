/*
 * Keeps ints and strings in one dictionary as text behind a kind letter, i or s, so reading a key
 * as the other kind gives the fallback. Changes call Changed, which a derived store overrides to
 * learn that it has something to save.
 */
namespace Deadbounce.Engine.Platform;

/// <summary>Preferences that live only as long as the process: tests and the headless host.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, string> Values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// i42 gives 42; s42 gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var text) && text.StartsWith('i') && int.TryParse(text.AsSpan(1), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var text) && text.StartsWith('s') ? text[1..] : fallback;

    public void SetInt(string key, int value)
    {
        Values[key] = "i" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Changed();
    }

    public void SetString(string key, string value)
    {
        // A null value is stored as the bare letter and reads back as an empty string.
        Values[key] = "s" + value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Changed();
    }

    public virtual void Save()
    {
    }

    protected virtual void Changed()
    {
    }
}
