using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>A framed wall behind the play: its size in cells and which edges are smooth. Themes swap in their own wall template.</summary>
public class Wall : SaveableObject
{
    public const byte smoothTop = 1, smoothBottom = 2, smoothLeft = 4, smoothRight = 8;
    public const int MaxSize = 1024;

    public int width = 1;
    public int height = 1;
    public byte edges;

    public override void SerializeData(BinaryWriter writer)
    {
        base.SerializeData(writer);
        writer.Write(width);
        writer.Write(height);
        writer.Write(edges);
    }

    /// <summary>The theme's wall template draws the frame; a bare wall draws nothing.</summary>
    public override void OnPlay() => Get<Meshes.WallMesh>()?.Build();

    public override void DeserializeData(BinaryReader reader, byte version)
    {
        base.DeserializeData(reader, version);
        width = reader.ReadInt32();
        height = reader.ReadInt32();
        edges = reader.ReadByte();
        if (width is < 0 or > MaxSize || height is < 0 or > MaxSize)
            throw new LevelFormatException($"wall {Name} is {width} x {height}");
    }
}
