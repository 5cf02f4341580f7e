/*
 * Sets the contract for typed values kept under string keys, with a getter and a setter for each
 * supported type and Save as a separate step. Setters report nothing back, and callers pass a
 * default to each getter, so they need no test for a key beforehand. UnsavedFile implements it
 * over a dictionary.
 */
namespace Deadbounce.Game.Foundation.Storage;

/// <summary>A typed key-value store; every getter takes the value to give when the key holds nothing valid.</summary>
public abstract class SaveFile
{
    public abstract void Save();

    public abstract string GetString(string key, string returnDefault);

    public abstract void SetString(string key, string val);

    public abstract int GetInt(string key, int returnDefault);

    public abstract void SetInt(string key, int val);

    public abstract long GetLong(string key, long returnDefault);

    public abstract void SetLong(string key, long val);

    public abstract float GetFloat(string key, float returnDefault);

    public abstract void SetFloat(string key, float val);

    public abstract uint GetUInt(string key, uint returnDefault);

    public abstract void SetUInt(string key, uint val);

    public abstract bool GetBool(string key, bool returnDefault);

    public abstract void SetBool(string key, bool val);

    public abstract DateTime GetDateTime(string key, DateTime returnDefault);

    public abstract void SetDateTime(string key, DateTime val);
}
