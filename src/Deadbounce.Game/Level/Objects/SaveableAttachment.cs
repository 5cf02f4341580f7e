using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Objects;

/// <summary>An extra data block of a saved level object, keyed in the file by <see cref="attachmentName"/>.</summary>
public class SaveableAttachment : Component
{
    public string attachmentName = "";

    public virtual byte versionNumber => 0;

    public virtual void SerializeData(BinaryWriter writer)
    {
    }

    public virtual void DeserializeData(BinaryReader reader, byte version)
    {
    }
}
