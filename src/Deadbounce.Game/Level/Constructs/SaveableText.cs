using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>A localised line of world text placed in a level.</summary>
public sealed class SaveableText : SaveableObject
{
    public string textCode = "";
    public int fontSize = 32;
    public Color color = Color.White;

    public override void SerializeData(BinaryWriter writer)
    {
        base.SerializeData(writer);
        LevelRecords.WriteString(writer, textCode);
        writer.Write(fontSize);
        LevelRecords.Write(writer, color);
    }

    public override void DeserializeData(BinaryReader reader, byte version)
    {
        base.DeserializeData(reader, version);
        textCode = LevelRecords.ReadString(reader);
        fontSize = reader.ReadInt32();
        color = LevelRecords.ReadColor(reader);
        if (fontSize is < 1 or > 1000)
            throw new LevelFormatException($"text {Name} has font size {fontSize}");
    }
}
