namespace Deadbounce.Game.Level.Updates;

/// <summary>One entry of the update table: a newer version of a level and the difficulty modifier it brings.</summary>
public sealed class LevelUpdateData
{
    public int levelId;
    public int version;
    public float difficultyModifier;

    public LevelUpdateData(int id, int v, float mod)
    {
        levelId = id;
        version = v;
        difficultyModifier = mod;
    }

    public LevelUpdateData(int id, BinaryReader reader)
        : this(id, reader.ReadUInt16(), reader.ReadSingle())
    {
    }

    /// <summary>Takes the read version and modifier only when the version is newer.</summary>
    public void UpdateData(BinaryReader reader)
    {
        int v = reader.ReadUInt16();
        var mod = reader.ReadSingle();
        UpdateData(v, mod);
    }

    public void UpdateData(int v, float mod)
    {
        if (v <= version)
            return;
        version = v;
        difficultyModifier = mod;
    }

    public void WriteData(BinaryWriter writer)
    {
        writer.Write((ushort)levelId);
        writer.Write((ushort)version);
        writer.Write(difficultyModifier);
    }
}
