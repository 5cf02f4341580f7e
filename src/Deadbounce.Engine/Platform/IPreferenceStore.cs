namespace Deadbounce.Engine.Platform;

/// <summary>A small store of int and string preferences.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Writes pending changes; stores may also write on their own.</summary>
    void Save();
}
