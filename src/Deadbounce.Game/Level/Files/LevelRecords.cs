/*
 * Provides the shared read and write steps for level data, with limits checked before memory is
 * allocated. CheckCount and ReadString compare a claimed size with Remaining and throw
 * LevelFormatException when it cannot fit. Vectors, rotations and colours pass straight through to
 * SerializationUtils.
 */
using System.Numerics;
using System.Text;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Foundation.Serialization;

namespace Deadbounce.Game.Level.Files;

/// <summary>
/// The checked pieces of the level records: counts are held against the bytes that remain, so a damaged file
/// fails with a message instead of a hang or a huge allocation.
/// </summary>
internal static class LevelRecords
{
    /// <summary>
    /// The arguments mean no byte order mark, and an exception on invalid bytes instead of
    /// replacement characters.
    /// </summary>
    public static readonly UTF8Encoding Utf8 = new(false, true);

    /// <summary>
    /// A stream that cannot seek reports no limit, so the size checks let everything through and a
    /// short read has to be caught later.
    /// </summary>
    public static long Remaining(BinaryReader reader) =>
        reader.BaseStream.CanSeek ? reader.BaseStream.Length - reader.BaseStream.Position : long.MaxValue;

    /// <summary>A count read from the file, refused when negative or when its records could not fit in what remains.</summary>
    public static int CheckCount(BinaryReader reader, long count, int minBytesEach, string what)
    {
        if (count < 0)
            throw new LevelFormatException($"{what}: negative count {count}");
        // The product is taken in long: 2147483647 goals of 9 bytes come to about 19 billion,
        // which would overflow an int.
        if (count * minBytesEach > Remaining(reader))
            throw new LevelFormatException($"{what}: count {count} is more than the file holds");
        return (int)count;
    }

    public static int ReadCount(BinaryReader reader, int minBytesEach, string what) => CheckCount(reader, reader.ReadInt32(), minBytesEach, what);

    /// <summary>
    /// Reads what BinaryWriter.Write(string) produces: a length in bytes, not characters, then the
    /// UTF-8 text.
    /// </summary>
    public static string ReadString(BinaryReader reader)
    {
        var length = Read7BitLength(reader);
        if (length > Remaining(reader))
            throw new LevelFormatException($"a text of {length} bytes runs past the end of the file");
        var bytes = reader.ReadBytes((int)length);
        // ReadBytes returns fewer bytes at the end of a stream rather than throwing.
        if (bytes.Length != length)
            throw new EndOfStreamException();
        try
        {
            return Utf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            // DecoderFallbackException is an ArgumentException, which LevelFile would report as a
            // resource outside the content.
            throw new LevelFormatException("a text is not valid UTF-8");
        }
    }

    /// <summary>
    /// Null is stored as an empty text and so reads back as "".
    /// </summary>
    public static void WriteString(BinaryWriter writer, string? text) => writer.Write(text ?? "");

    public static Vector3 ReadVector3(BinaryReader reader) => SerializationUtils.DeserializeVector3(reader);

    public static void Write(BinaryWriter writer, Vector3 v) => SerializationUtils.SerializeVector3(writer, v);

    public static Quaternion ReadQuaternion(BinaryReader reader) => SerializationUtils.DeserializeQuaternion(reader);

    public static void Write(BinaryWriter writer, Quaternion q) => SerializationUtils.SerializeQuaternion(writer, q);

    public static Color ReadColor(BinaryReader reader) => SerializationUtils.DeserializeColor(reader);

    public static void Write(BinaryWriter writer, Color c) => SerializationUtils.SerializeColor(writer, c);

    public static bool ReadBool(BinaryReader reader) => reader.ReadByte() != 0;

    /// <summary>
    /// Each byte carries seven bits, lowest group first, and its high bit says that another
    /// follows. Bytes 0xAC 0x02 give 44 + (2 &lt;&lt; 7) = 300. A fifth byte that still has its
    /// high bit set is refused.
    /// </summary>
    private static long Read7BitLength(BinaryReader reader)
    {
        long value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = reader.ReadByte();
            value |= (long)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
                return value;
        }
        throw new LevelFormatException("a text length is malformed");
    }
}
