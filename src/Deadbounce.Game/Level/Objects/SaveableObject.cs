/*
 * Writes and reads the part of a level record shared by placed objects: parent index, local pose,
 * then length-prefixed attachment blocks. Loading takes two passes: DeserializeData reads one
 * object's fields and places it if it has no parent, and OnDeserialized later links children
 * through the full object list. The parent index and pose wait in private fields between the
 * passes. Bad data raises LevelFormatException.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Files;

namespace Deadbounce.Game.Level.Objects;

/// <summary>
/// The base of every object placed in a level file: its parent, pose and attachment blocks. Parenting waits until every
/// object of the level exists, so a child may be listed before its parent.
/// </summary>
public class SaveableObject : Component
{
    public const int MaxAttachments = 64;

    /// <summary>
    /// Has to match the object's place in the list given to OnDeserialized before anything is
    /// written, since children store this number as their parent.
    /// </summary>
    public int objectIndex;

    private int _parentIndex = -1;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;

    public int parentIndex => _parentIndex;

    public virtual byte versionNumber => 1;

    /// <summary>
    /// Stored as index plus one so that 0 can mean no object: index 0 is written as 1 and reads
    /// back as 0, while a stored 0 reads back as −1. Indices up to 65534 fit.
    /// </summary>
    public static void SerializeObjectIndex(SaveableObject? saveable, BinaryWriter writer) =>
        writer.Write(saveable is null ? (ushort)0 : (ushort)(saveable.objectIndex + 1));

    public static int DeserializeObjectIndex(BinaryReader reader) => reader.ReadUInt16() - 1;

    public virtual void SerializeData(BinaryWriter writer)
    {
        // Only the direct parent is looked at; if it carries no SaveableObject, the object is
        // saved as having no parent.
        SerializeObjectIndex(Transform.Parent?.Object.Get<SaveableObject>(), writer);
        LevelRecords.Write(writer, Transform.LocalPosition);
        LevelRecords.Write(writer, Transform.LocalRotation);
        if (versionNumber == 0)
            return;
        var attachments = new List<SaveableAttachment>();
        Object.GetAll(attachments);
        writer.Write(attachments.Count);
        foreach (var attachment in attachments)
            WriteAttachment(writer, attachment);
    }

    public virtual void DeserializeData(BinaryReader reader, byte version)
    {
        _parentIndex = DeserializeObjectIndex(reader);
        _localPosition = LevelRecords.ReadVector3(reader);
        _localRotation = LevelRecords.ReadQuaternion(reader);
        if (!IsFinite(_localPosition) || !IsFinite(_localRotation))
            throw new LevelFormatException($"object {Name} has a position or rotation that is not a finite number");
        // An object without a parent gets its pose now, because OnDeserialized returns early for
        // it; a child's pose is relative to a parent that may not exist yet.
        if (_parentIndex < 0)
            Transform.SetLocalPositionAndRotation(_localPosition, Normalised(_localRotation));
        if (version == 0)
            return;
        var count = LevelRecords.ReadCount(reader, 6, "attachments");
        if (count > MaxAttachments)
            throw new LevelFormatException($"object {Name} lists {count} attachments");
        var attachments = new List<SaveableAttachment>();
        // Blocks fill attachments already on the object; reading never creates one.
        Object.GetAll(attachments);
        for (var i = 0; i < count; i++)
            ReadAttachment(reader, attachments);
    }

    /// <summary>Takes the parent and the stored local pose once every object of the level exists.</summary>
    public virtual void OnDeserialized(IReadOnlyList<SaveableObject> objects)
    {
        if (_parentIndex < 0)
            return;
        if (_parentIndex >= objects.Count)
            throw new LevelFormatException($"object {Name} names parent {_parentIndex}, but the level has {objects.Count} objects");
        var parent = objects[_parentIndex].Transform;
        // Climbs from the new parent to the root before linking. Meeting this object on the way
        // means the link would close a loop, which would leave later climbs without an end.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == Transform)
                throw new LevelFormatException($"object {Name} would become a child of itself");
        }
        Transform.SetParent(parent, false);
        Transform.SetLocalPositionAndRotation(_localPosition, Normalised(_localRotation));
    }

    public virtual void OnPlay()
    {
    }

    /// <summary>
    /// The length is unknown until the data is written, so a zero holds its place and is
    /// overwritten afterwards; the stream must be seekable. The length counts its own 4 bytes:
    /// three bytes of data are stored as 7. Each flush comes before the position is read or moved,
    /// so buffered bytes land where they belong.
    /// </summary>
    private static void WriteAttachment(BinaryWriter writer, SaveableAttachment attachment)
    {
        LevelRecords.WriteString(writer, attachment.attachmentName);
        writer.Write(attachment.versionNumber);
        writer.Flush();
        var lengthAt = writer.BaseStream.Position;
        writer.Write(0);
        attachment.SerializeData(writer);
        writer.Flush();
        var endAt = writer.BaseStream.Position;
        writer.BaseStream.Position = lengthAt;
        writer.Write((int)(endAt - lengthAt));
        writer.Flush();
        writer.BaseStream.Position = endAt;
    }

    /// <summary>Each block is read from its own bytes, so an attachment can never read into the next one.</summary>
    private void ReadAttachment(BinaryReader reader, List<SaveableAttachment> attachments)
    {
        var name = LevelRecords.ReadString(reader);
        var version = reader.ReadByte();
        var length = reader.ReadInt32();
        if (length < 4 || length - 4 > LevelRecords.Remaining(reader))
            throw new LevelFormatException($"attachment \"{name}\" of object {Name} has length {length}");
        // The bytes are taken before the name is looked up, so a block with no matching attachment
        // is skipped whole and the reader stands at the next one. If names repeat on the object,
        // the first match gets the data.
        var data = reader.ReadBytes(length - 4);
        var match = attachments.Find(a => a.attachmentName == name);
        if (match is null)
            return;
        using var block = new BinaryReader(new MemoryStream(data, writable: false));
        try
        {
            match.DeserializeData(block, version);
        }
        catch (EndOfStreamException)
        {
            throw new LevelFormatException($"attachment \"{name}\" of object {Name} is shorter than its fields");
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>
    /// A quaternion of almost no length has no direction to normalise and would yield NaN, so it
    /// becomes identity.
    /// </summary>
    private static Quaternion Normalised(Quaternion q) => q.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);
}
