/*
 * Builds and reads save files byte by byte, so that the store's tests have a second opinion on the
 * format. Int, String and Check take plain keys, hash them and append entries, returning the image
 * for chaining; ToBytes then writes the sections in order. Parse goes the other way and leaves
 * keys hashed and integers masked, since a digest cannot be turned back. Tests therefore look
 * entries up by H(key).
 */
using System.Text;
using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Tests.Foundation.Storage;

/// <summary>
/// The save file's contents laid out by hand from the format table, independently of the store:
/// version, written-at ticks, then the integer, string and integrity sections.
/// </summary>
internal sealed class SaveFileImage
{
    public int version;
    public long writtenAt;
    public List<(string key, int value)> ints = [];
    public List<(string key, string value)> strings = [];
    public List<(string key, string value)> hashes = [];

    public static string H(string text) => QmHash.GetHash(text);

    /// <summary>
    /// The salt is appended to the value before hashing, so the plain digest of a value is not a
    /// valid check.
    /// </summary>
    public static string Integrity(string value) => H(value + ObfuscatedFile.integrityValueSalt);

    public SaveFileImage Int(string key, int value, int mask)
    {
        // Value 3 with mask 77 is stored as 78, followed by the mask itself under its own key.
        ints.Add((H(key), value ^ mask));
        ints.Add((H(key + ObfuscatedFile.maskSuffix), mask));
        return this;
    }

    public SaveFileImage Check(string key, string valueText)
    {
        // The text is not compared with the stored entry, so a test can plant a check that does
        // not fit.
        hashes.Add((H(key + ObfuscatedFile.integrityKeySalt), Integrity(valueText)));
        return this;
    }

    public SaveFileImage String(string key, string value)
    {
        strings.Add((H(key), value));
        return this;
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        // WriteText writes to the stream directly, between the writer's numbers. BinaryWriter
        // passes each number on at once, so the bytes land in call order.
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(version);
            writer.Write(writtenAt);
            writer.Write(ints.Count);
            foreach (var (key, value) in ints)
            {
                WriteText(stream, key);
                writer.Write(value);
            }
            WritePairs(writer, stream, strings);
            WritePairs(writer, stream, hashes);
        }
        return stream.ToArray();
    }

    public static SaveFileImage Parse(byte[] bytes)
    {
        var image = new SaveFileImage();
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        image.version = reader.ReadInt32();
        image.writtenAt = reader.ReadInt64();
        var intCount = reader.ReadInt32();
        for (var i = 0; i < intCount; i++)
            image.ints.Add((ReadText(reader), reader.ReadInt32()));
        image.strings = ReadPairs(reader);
        image.hashes = ReadPairs(reader);
        // Bytes left over after the last section fail the calling test.
        Assert.Equal(bytes.Length, reader.BaseStream.Position);
        return image;
    }

    /// <summary>
    /// Throws unless exactly one entry has the key. The result is still masked.
    /// </summary>
    public int IntEntry(string hashedKey) => ints.Single(e => e.key == hashedKey).value;

    /// <summary>The length prefix written out by hand: 7 bits a byte, least significant first.</summary>
    private static void WriteText(Stream stream, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var length = (uint)bytes.Length;
        // The top bit marks that more bytes follow: a length of 300 becomes 0xAC, 0x02, while a
        // 32-character key needs the single byte 0x20.
        while (length >= 0x80)
        {
            stream.WriteByte((byte)(length | 0x80));
            length >>= 7;
        }
        stream.WriteByte((byte)length);
        stream.Write(bytes);
    }

    private static void WritePairs(BinaryWriter writer, Stream stream, List<(string key, string value)> pairs)
    {
        writer.Write(pairs.Count);
        writer.Flush();
        foreach (var (key, value) in pairs)
        {
            WriteText(stream, key);
            WriteText(stream, value);
        }
    }

    private static string ReadText(BinaryReader reader)
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            var b = reader.ReadByte();
            // Reverses the example in WriteText: 0xAC gives 44, then 0x02 shifted by 7 adds 256,
            // making 300.
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0)
                break;
        }
        return Encoding.UTF8.GetString(reader.ReadBytes(length));
    }

    private static List<(string key, string value)> ReadPairs(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        var pairs = new List<(string, string)>();
        // Tuple elements are evaluated from left to right, so the key is read before the value.
        for (var i = 0; i < count; i++)
            pairs.Add((ReadText(reader), ReadText(reader)));
        return pairs;
    }
}
