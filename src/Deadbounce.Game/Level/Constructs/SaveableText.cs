using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>A localised line of world text placed in a level; its text mesh shows it in the current language when play starts.</summary>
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

    /// <summary>The key is looked up now, so the text follows the language chosen when the level starts.</summary>
    public override void OnPlay()
    {
        if (Get<TextMesh>() is not { } mesh)
            return;
        mesh.text = Engine.Resources.Localisation.Get(textCode);
        mesh.fontSize = fontSize;
        mesh.color = color;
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
