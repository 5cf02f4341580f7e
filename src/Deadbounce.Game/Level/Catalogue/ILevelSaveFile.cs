namespace Deadbounce.Game.Level.Catalogue;

/// <summary>The part of a key-value save file that the catalogue uses: the level group and the score table.</summary>
public interface ILevelSaveFile
{
    string? GetString(string key, string? returnDefault);

    void SetString(string key, string val);

    float GetFloat(string key, float returnDefault);

    void SetFloat(string key, float val);

    bool GetBool(string key, bool returnDefault);

    void SetBool(string key, bool val);

    /// <summary>Removes every value.</summary>
    void Clear();

    void Save();
}
