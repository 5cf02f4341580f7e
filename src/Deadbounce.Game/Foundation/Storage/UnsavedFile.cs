/*
 * Keeps every value as text in one dictionary, so the typed setters format and the typed getters
 * parse on each call. Both sides use the invariant culture, since numbers written under one
 * culture might not parse under another. Keys have no type of their own: 42 stored by SetInt can
 * be read by GetLong as 42 or by GetString as "42", and a later setter on the same key replaces
 * the value whatever its type. Save does nothing.
 */
using System.Globalization;

namespace Deadbounce.Game.Foundation.Storage;

/// <summary>An in-memory store with the save file's operations that is never written anywhere.</summary>
public sealed class UnsavedFile : SaveFile
{
    private readonly Dictionary<string, string> _values;

    public UnsavedFile()
        : this([])
    {
    }

    /// <summary>Uses the given map itself, not a copy.</summary>
    public UnsavedFile(Dictionary<string, string> values)
    {
        _values = values;
    }

    public override void Save()
    {
    }

    public override string GetString(string key, string returnDefault) =>
        _values.TryGetValue(key, out var text) ? text : returnDefault;

    public override void SetString(string key, string val) => _values[key] = val;

    /// <summary>
    /// Text that is no integer or lies outside int falls back too: 3000000000 stored by SetLong
    /// gives returnDefault here.
    /// </summary>
    public override int GetInt(string key, int returnDefault) =>
        _values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : returnDefault;

    public override void SetInt(string key, int val) => _values[key] = val.ToString(CultureInfo.InvariantCulture);

    public override long GetLong(string key, long returnDefault) =>
        _values.TryGetValue(key, out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : returnDefault;

    public override void SetLong(string key, long val) => _values[key] = val.ToString(CultureInfo.InvariantCulture);

    public override float GetFloat(string key, float returnDefault) =>
        _values.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : returnDefault;

    public override void SetFloat(string key, float val) => _values[key] = val.ToString(CultureInfo.InvariantCulture);

    public override uint GetUInt(string key, uint returnDefault) =>
        _values.TryGetValue(key, out var text) && uint.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : returnDefault;

    public override void SetUInt(string key, uint val) => _values[key] = val.ToString(CultureInfo.InvariantCulture);

    public override bool GetBool(string key, bool returnDefault) =>
        _values.TryGetValue(key, out var text) && bool.TryParse(text, out var value) ? value : returnDefault;

    public override void SetBool(string key, bool val) => _values[key] = val ? bool.TrueString : bool.FalseString;

    /// <summary>
    /// The date is stored as its tick count. The range test comes first because the DateTime
    /// constructor throws on ticks outside MinValue to MaxValue. Only ticks are kept, so a UTC or
    /// local date comes back with Kind Unspecified.
    /// </summary>
    public override DateTime GetDateTime(string key, DateTime returnDefault) =>
        _values.TryGetValue(key, out var text)
        && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
        && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : returnDefault;

    public override void SetDateTime(string key, DateTime val) => _values[key] = val.Ticks.ToString(CultureInfo.InvariantCulture);
}
