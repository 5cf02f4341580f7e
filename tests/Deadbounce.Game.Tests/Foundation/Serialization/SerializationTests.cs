/*
 * Pins the binary formats byte by byte, since stored data can only be read back if they do not
 * change. The first tests write values with SerializationUtils, check the raw bytes and read them
 * back in the same order, as nothing in the stream marks the types. The others drive ByteReader,
 * which keeps a position in an array, through its reads, its seeks and its limits.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Foundation.Serialization;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Serialization;

public class SerializationTests
{
    [Fact]
    public void Vectors_quaternions_and_colours_are_bare_little_endian_float_runs_that_round_trip_bit_for_bit()
    {
        // Negative zero equals zero and NaN does not equal itself, so a plain comparison would
        // prove nothing; the asserts compare bit patterns.
        var v = new Vector3(-0.0f, float.NaN, float.NegativeInfinity);
        var q = new Quaternion(1, -2.5f, float.Epsilon, float.MaxValue);
        var c = new Color(0.25f, 1, 0, 0.5f);
        using var stream = new MemoryStream();
        // Leaving the stream open lets the bytes be read after the writer has been disposed.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            SerializationUtils.SerializeVector3(writer, v);
            SerializationUtils.SerializeQuaternion(writer, q);
            SerializationUtils.SerializeColor(writer, c);
        }
        var bytes = stream.ToArray();

        // Three, four and four floats make eleven, at four bytes each and with no header.
        Assert.Equal(44, bytes.Length);
        // Negative zero has only its sign bit set, which little-endian order puts in the fourth
        // byte.
        Assert.Equal(new byte[] { 0, 0, 0, 0x80 }, bytes[..4]);
        // The quaternion follows the 12 bytes of the vector, and its X of 1 is 0x3F800000.
        Assert.Equal(new byte[] { 0, 0, 0x80, 0x3F }, bytes[12..16]);
        stream.Position = 0;
        using var reader = new BinaryReader(stream);
        var readV = SerializationUtils.DeserializeVector3(reader);
        var readQ = SerializationUtils.DeserializeQuaternion(reader);
        var readC = SerializationUtils.DeserializeColor(reader);
        Assert.Equal(c, readC);
        // The colour starts at 12 + 16 = 28 with its red of 0.25, which is 0x3E800000.
        Assert.Equal(new byte[] { 0, 0, 0x80, 0x3E }, bytes[28..32]);
        Assert.Equal(Bits(v.X, v.Y, v.Z), Bits(readV.X, readV.Y, readV.Z));
        Assert.Equal(Bits(q.X, q.Y, q.Z, q.W), Bits(readQ.X, readQ.Y, readQ.Z, readQ.W));
    }

    [Fact]
    public void A_short_stream_fails_in_the_readers_own_way()
    {
        // One byte short of three floats: the first two can be read and the third cannot.
        using var reader = new BinaryReader(new MemoryStream(new byte[11]));

        Assert.Throws<EndOfStreamException>(() => SerializationUtils.DeserializeVector3(reader));
    }

    [Theory]
    [InlineData(0, SeekOrigin.End, 9)]
    [InlineData(-9, SeekOrigin.End, 0)]
    [InlineData(4, SeekOrigin.Begin, 4)]
    [InlineData(3, SeekOrigin.Current, 5)]
    [InlineData(1, SeekOrigin.End, 2)]
    [InlineData(-1, SeekOrigin.Begin, 2)]
    [InlineData(8, SeekOrigin.Current, 2)]
    public void Seek_counts_from_the_end_at_the_last_byte_and_refuses_to_leave_the_array(int amount, SeekOrigin origin, int expected)
    {
        var reader = new ByteReader(new byte[10]);
        // Starts at 2 so that seeks from the current position differ from those from the
        // beginning, and a refused seek shows by staying at 2.
        reader.Seek(2, SeekOrigin.Begin);
        using var log = new LogCapture();

        // Seeks from the end count from the last index, 9: an amount of 0 lands on 9, -9 on 0, and
        // 1 would give 10, which is refused.
        reader.Seek(amount, origin);

        Assert.Equal(expected, reader.position);
        // A result of 2 means the seek was refused, unless the row asked for exactly that position
        // from the beginning.
        var refused = expected == 2 && !(origin == SeekOrigin.Begin && amount == 2);
        Assert.Equal(refused ? ["Seek is out of range, aborted!"] : Array.Empty<string>(), log.Warnings);
    }

    [Fact]
    public void Reads_are_little_endian_and_the_signed_byte_is_offset_by_128()
    {
        var reader = new ByteReader([0, 255, 0x34, 0x12, 0xFE, 0xFF, 0x78, 0x56, 0x34, 0x12, 2, 0, 0, 0xC0, 0x3F]);

        // The signed byte is the stored byte minus 128, so 255 reads as 127 and not as -1, as a
        // plain cast would give.
        Assert.Equal(-128, reader.ReadSByte());
        Assert.Equal(127, reader.ReadSByte());
        Assert.Equal(0x1234, reader.ReadInt16());
        Assert.Equal(65534, reader.ReadUInt16());
        Assert.Equal(0x12345678, reader.ReadInt32());
        // The stored byte is 2: anything but zero reads as true.
        Assert.True(reader.ReadBool());
        Assert.Equal(1.5f, reader.ReadSingle());
        // The reads so far took 1 + 1 + 2 + 2 + 4 + 1 + 4 = 15 bytes, the whole array.
        Assert.Throws<EndOfStreamException>(() => reader.ReadByte());

        // Assigning a new array also starts again at position 0 and updates the length.
        reader.bytes = [1, 0, 0, 0, 0, 0, 0, 0x80];
        Assert.Equal(0, reader.position);
        Assert.Equal(8, reader.length);
        Assert.Equal(long.MinValue + 1, reader.ReadInt64());
    }

    [Fact]
    public void Seeking_an_empty_reader_does_nothing()
    {
        var reader = new ByteReader();
        using var log = new LogCapture();

        reader.Seek(5, SeekOrigin.Begin);

        Assert.Equal(0, reader.position);
        // An empty reader ignores the seek before any range check, so not even the out of range
        // warning appears.
        Assert.Empty(log.lines);
    }

    private static int[] Bits(params float[] values) => [.. values.Select(BitConverter.SingleToInt32Bits)];
}
