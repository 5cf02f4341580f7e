/*
 * Packs float samples into a complete WAV file in one byte array: a 44-byte header, then two
 * little-endian bytes per sample.
 */
using System.Buffers.Binary;

namespace Deadbounce.Authoring.Audio;

/// <summary>Writes 16-bit mono PCM in a RIFF file.</summary>
public static class WavWriter
{
    public static byte[] Write(float[] samples, int sampleRate)
    {
        const int headerBytes = 44;
        var data = samples.Length * 2;
        var bytes = new byte[headerBytes + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the 8 bytes up to its own end, hence 44 - 8 = 36 plus the data:
        // 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping before the cast keeps loud samples from wrapping: 1.5 becomes 32767 and
            // -1.5 becomes -32767, so the range is symmetric about zero.
            var value = (short)Math.Clamp(Math.Round(samples[i] * short.MaxValue), short.MinValue + 1, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(headerBytes + i * 2)..], value);
        }
        return bytes;
    }
}
