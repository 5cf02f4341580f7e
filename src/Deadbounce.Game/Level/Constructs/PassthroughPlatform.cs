using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>A platform that zombies and the character stand on and shots pass through from below: its width in cells.</summary>
public sealed class PassthroughPlatform : SaveableObject
{
    public int width = 1;

    public override void SerializeData(BinaryWriter writer)
    {
        base.SerializeData(writer);
        writer.Write(width);
    }

    public override void DeserializeData(BinaryReader reader, byte version)
    {
        base.DeserializeData(reader, version);
        width = reader.ReadInt32();
        if (width is < 0 or > Wall.MaxSize)
            throw new LevelFormatException($"platform {Name} is {width} wide");
    }

    /// <summary>Fits the platform's ends to the blocks beside it; the mesh builder does the fitting.</summary>
    public void Smooth(Blocks.Grid grid)
    {
    }
}
