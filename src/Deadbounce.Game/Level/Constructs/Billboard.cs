/*
 * Stores a billboard's width and height as two integers after the base object's data, and has its
 * BillboardMesh, if there is one, built when play starts.
 */
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>A billboard that shots bounce on: its size in cells.</summary>
public sealed class Billboard : SaveableObject
{
    public int width = 1;
    public int height = 1;

    public override void SerializeData(BinaryWriter writer)
    {
        base.SerializeData(writer);
        writer.Write(width);
        writer.Write(height);
    }

    public override void OnPlay() => Get<Meshes.BillboardMesh>()?.Build();

    public override void DeserializeData(BinaryReader reader, byte version)
    {
        base.DeserializeData(reader, version);
        width = reader.ReadInt32();
        height = reader.ReadInt32();
        // Zero and Wall.MaxSize itself are accepted; a size outside that range fails the load
        // here, before OnPlay could build a mesh from it.
        if (width is < 0 or > Wall.MaxSize || height is < 0 or > Wall.MaxSize)
            throw new LevelFormatException($"billboard {Name} is {width} x {height}");
    }
}
