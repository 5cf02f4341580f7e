/*
 * Builds a binary index in memory by appending each value at the end, with no padding or type
 * tags. A reader must therefore take the fields in exactly the order they were written. ToArray
 * hands over the bytes.
 */
using System.Buffers.Binary;
using System.Text;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Authoring.Packing;

/// <summary>Little-endian writes for the baked index files.</summary>
public sealed class IndexWriter
{
    private readonly MemoryStream _stream = new();

    public void Bytes(ReadOnlySpan<byte> bytes) => _stream.Write(bytes);

    public void Byte(byte value) => _stream.WriteByte(value);

    public void UInt16(ushort value)
    {
        Span<byte> bytes = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, value);
        _stream.Write(bytes);
    }

    public void UInt32(uint value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        _stream.Write(bytes);
    }

    public void Single(float value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        _stream.Write(bytes);
    }

    /// <summary>
    /// The prefix counts UTF-8 bytes, not characters: "é" is written as length 2 and two bytes.
    /// Above 65535 bytes the checked cast throws before anything is written.
    /// </summary>
    public void String(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        UInt16(checked((ushort)bytes.Length));
        _stream.Write(bytes);
    }

    /// <summary>
    /// Takes eight bytes. A negative value or one above 65535 throws instead of wrapping round.
    /// </summary>
    public void Rect(PixelRect rect)
    {
        UInt16(checked((ushort)rect.X));
        UInt16(checked((ushort)rect.Y));
        UInt16(checked((ushort)rect.Width));
        UInt16(checked((ushort)rect.Height));
    }

    public byte[] ToArray() => _stream.ToArray();
}
