/*
 * Drains a stream into one byte array and parses it from front to back as little-endian data.
 * ReadAll comes first and its bytes go to the constructor; then ExpectHeader sets the cursor just
 * past the magic and checks the version. Each later read goes through Take, which checks the
 * length and moves the shared cursor, so callers must read fields in file order. ExpectEnd closes
 * the parse by refusing leftover bytes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Deadbounce.Engine.Resources;

/// <summary>
/// Bounds-checked little-endian reads over a whole index file. Every count is checked against the bytes
/// that are left before anything is allocated for it, so a corrupt count fails fast instead of exhausting memory.
/// </summary>
internal sealed class IndexReader
{
    public const int MaxFileBytes = 64 << 20;
    private const int MaxStringBytes = 1024;

    private readonly byte[] _data;
    private readonly string _kind;
    private int _position;

    public IndexReader(byte[] data, string kind)
    {
        _data = data;
        _kind = kind;
    }

    public int Remaining => _data.Length - _position;

    public static byte[] ReadAll(Stream stream, string kind)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Checked before the write, so the buffer never grows past the limit; a stream of
            // exactly 67,108,864 bytes still passes.
            if (buffer.Length + read > MaxFileBytes)
                throw new ResourceFormatException($"{kind}: larger than {MaxFileBytes} bytes; not an index file.");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    public void ExpectHeader(ReadOnlySpan<byte> magic, ushort version)
    {
        // The length test covers the magic and the two version bytes, and must come first because
        // slicing a shorter array would throw a different exception.
        if (_data.Length < magic.Length + 2 || !_data.AsSpan(0, magic.Length).SequenceEqual(magic))
            throw Fail($"does not start with \"{Encoding.ASCII.GetString(magic)}\"; not this kind of file");
        _position = magic.Length;
        var found = ReadUInt16("version");
        if (found != version)
            throw Fail($"version {found}, but this build reads version {version}; bake the content again");
    }

    public byte ReadByte(string what) => Take(1, what)[0];

    public ushort ReadUInt16(string what) => BinaryPrimitives.ReadUInt16LittleEndian(Take(2, what));

    public uint ReadUInt32(string what) => BinaryPrimitives.ReadUInt32LittleEndian(Take(4, what));

    public float ReadSingle(string what)
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(4, what));
        if (!float.IsFinite(value))
            throw Fail($"{what} is not a finite number");
        return value;
    }

    public string ReadString(string what)
    {
        var length = ReadUInt16(what + " length");
        if (length > MaxStringBytes)
            throw Fail($"{what} claims {length} bytes, more than {MaxStringBytes}");
        try
        {
            // The second argument makes the decoder throw on bad bytes instead of putting
            // replacement characters in the text.
            return new UTF8Encoding(false, true).GetString(Take(length, what));
        }
        catch (DecoderFallbackException)
        {
            throw Fail($"{what} is not valid UTF-8");
        }
    }

    /// <summary>Reads a record count and checks that that many records of at least <paramref name="minRecordBytes"/> can follow.</summary>
    public int ReadCount(string what, int minRecordBytes, bool wide)
    {
        long count = wide ? ReadUInt32(what) : ReadUInt16(what);
        // The product is a long, so a large 32-bit count cannot wrap. With 25-byte records, a
        // count of 3 needs 75 bytes and fails when 74 remain. For a minimum of at least 1, a
        // passing count also fits the int cast.
        if (count * minRecordBytes > Remaining)
            throw Fail($"{what} is {count}, but only {Remaining} bytes follow");
        return (int)count;
    }

    public void ExpectEnd()
    {
        if (Remaining != 0)
            throw Fail($"{Remaining} unexpected bytes after the last record");
    }

    /// <summary>
    /// Returns the exception for the caller to throw. The position is that of the cursor, so a
    /// value rejected after reading is reported at the byte behind it.
    /// </summary>
    public ResourceFormatException Fail(string message) =>
        new($"{_kind}: {message} (at byte {_position} of {_data.Length}).");

    private ReadOnlySpan<byte> Take(int count, string what)
    {
        if (count > Remaining)
            throw Fail($"file ends while reading {what}; it is cut short");
        var span = _data.AsSpan(_position, count);
        _position += count;
        return span;
    }
}
