/*
 * Reads fixed-width numbers one after another from an array held in memory. Each read goes through
 * Take, which checks the remaining length, returns the bytes and moves the position on; Seek moves
 * the position without reading. A read past the end throws, while a seek out of range logs a
 * warning and changes nothing.
 */
using System.Buffers.Binary;
using Deadbounce.Engine.Platform;

namespace Deadbounce.Game.Foundation.Serialization;

/// <summary>A positioned little-endian reader over a byte array.</summary>
public sealed class ByteReader
{
    private byte[] _bytes;
    private int _position;

    public ByteReader()
        : this([])
    {
    }

    public ByteReader(byte[] bytes)
    {
        _bytes = bytes;
    }

    public byte[] bytes
    {
        get => _bytes;
        // A new array is read from its start, so the old position can't point outside it.
        set
        {
            _bytes = value;
            _position = 0;
        }
    }

    public int length => _bytes.Length;

    public int position => _position;

    /// <summary>From the end, the base is the last byte rather than the length, so Seek(0, End) lands on it.</summary>
    public void Seek(int amount, SeekOrigin origin)
    {
        // An empty array has no byte to land on, so every seek is ignored without a warning.
        if (_bytes.Length == 0)
            return;
        var basis = origin switch
        {
            SeekOrigin.Current => _position,
            SeekOrigin.End => _bytes.Length - 1,
            _ => 0,
        };
        // The sum is made in 64 bits so that a large amount can't wrap round into the valid range.
        // With 10 bytes, Seek(-4, End) gives 9 - 4 = 5.
        var target = (long)amount + basis;
        // The length itself is refused as a target, although reading the last byte leaves the
        // position there.
        if (target < 0 || target >= _bytes.Length)
        {
            Log.Warning("Seek is out of range, aborted!");
            return;
        }
        _position = (int)target;
    }

    public byte ReadByte() => Take(1)[0];

    /// <summary>An offset form: the byte b stands for b - 128.</summary>
    public sbyte ReadSByte() => (sbyte)(Take(1)[0] - 128);

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public bool ReadBool() => Take(1)[0] != 0;

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    private ReadOnlySpan<byte> Take(int width)
    {
        // The check comes before the position moves, so a failed read consumes nothing.
        if (_position + width > _bytes.Length)
            throw new EndOfStreamException("Read past the end of the bytes.");
        var span = _bytes.AsSpan(_position, width);
        _position += width;
        return span;
    }
}
