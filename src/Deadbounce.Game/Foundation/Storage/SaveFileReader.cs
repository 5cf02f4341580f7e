using System.Buffers.Binary;
using System.Text;

namespace Deadbounce.Game.Foundation.Storage;

/// <summary>
/// Reads the save file's little-endian fields from a byte span and reports damage by returning false,
/// so that a short or garbled file can never throw or make the reader allocate beyond the file's size.
/// </summary>
internal ref struct SaveFileReader
{
    private readonly ReadOnlySpan<byte> _bytes;
    private int _position;

    public SaveFileReader(ReadOnlySpan<byte> bytes)
    {
        _bytes = bytes;
        _position = 0;
    }

    public readonly int remaining => _bytes.Length - _position;

    public bool TryReadInt32(out int value)
    {
        value = 0;
        if (remaining < sizeof(int))
            return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(_bytes[_position..]);
        _position += sizeof(int);
        return true;
    }

    public bool TryReadInt64(out long value)
    {
        value = 0;
        if (remaining < sizeof(long))
            return false;
        value = BinaryPrimitives.ReadInt64LittleEndian(_bytes[_position..]);
        _position += sizeof(long);
        return true;
    }

    /// <summary>A count of entries that are each at least entrySize bytes long, so it cannot exceed what is left.</summary>
    public bool TryReadCount(int entrySize, out int count) =>
        TryReadInt32(out count) && count >= 0 && count <= remaining / entrySize;

    public bool TryReadString(out string value)
    {
        value = string.Empty;
        if (!TryReadLength(out var length) || length > remaining)
            return false;
        value = Encoding.UTF8.GetString(_bytes.Slice(_position, length));
        _position += length;
        return true;
    }

    /// <summary>The 7-bit-group length prefix, least significant group first.</summary>
    private bool TryReadLength(out int length)
    {
        length = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            if (remaining < 1)
                return false;
            var b = _bytes[_position++];
            if (shift == 28 && b > 0x07)
                return false;
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0)
                return true;
        }
        return false;
    }
}
