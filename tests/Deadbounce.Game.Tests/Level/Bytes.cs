using System.Text;

namespace Deadbounce.Game.Tests.Level;

/// <summary>Little-endian bytes written field by field from the format table, independently of the game's writers.</summary>
public sealed class Bytes
{
    private readonly List<byte> _bytes = new();

    public byte[] ToArray() => [.. _bytes];

    public int Length => _bytes.Count;

    public Bytes I32(int v) => Raw(BitConverter.GetBytes(v));

    public Bytes U16(int v) => Raw(BitConverter.GetBytes((ushort)v));

    public Bytes U8(int v) => Raw([(byte)v]);

    public Bytes F32(float v) => Raw(BitConverter.GetBytes(v));

    public Bytes Bool(bool v) => U8(v ? 1 : 0);

    public Bytes Floats(params float[] values)
    {
        foreach (var v in values)
            F32(v);
        return this;
    }

    /// <summary>Length in 7-bit groups, lowest first, then the UTF-8 bytes.</summary>
    public Bytes Str(string s)
    {
        var utf8 = Encoding.UTF8.GetBytes(s);
        var n = (uint)utf8.Length;
        while (n >= 0x80)
        {
            U8((int)(n | 0x80));
            n >>= 7;
        }
        U8((int)n);
        return Raw(utf8);
    }

    public Bytes Raw(byte[] bytes)
    {
        if (!BitConverter.IsLittleEndian)
            throw new PlatformNotSupportedException();
        _bytes.AddRange(bytes);
        return this;
    }
}
