/*
 * Turns WAV bytes into an AudioClip and back. Reading from a stream only gathers the bytes; the
 * span overload then walks the chunks, keeps what ReadFormat finds in the format chunk, and
 * returns the clip that ReadSamples builds from the first data chunk. Malformed content raises
 * InvalidDataException with a message that begins with the given name. Encode lays out one fixed
 * header followed by the samples, and Write sends that array to a stream. Nothing is kept between
 * calls.
 */
using System.Buffers.Binary;

namespace Deadbounce.Engine.Audio;

/// <summary>
/// Reads and writes 16-bit PCM WAV, mono or stereo. A damaged or foreign file is refused with a message that says
/// what is wrong, and nothing is allocated beyond what the file itself holds.
/// </summary>
public static class WavFile
{
    /// <summary>
    /// Both limits are inclusive and are applied to the rate field in ReadFormat; Encode does not
    /// consult them.
    /// </summary>
    public const int MinimumSampleRate = 8000;
    public const int MaximumSampleRate = 192000;

    /// <summary>Twenty minutes of stereo at 48 kHz; anything larger is not a game sound.</summary>
    public const long MaximumFileBytes = 256L * 1024 * 1024;

    /// <summary>
    /// "RIFF", a 4-byte size and "WAVE"; the first chunk starts right after these 12 bytes.
    /// </summary>
    private const int HeaderBytes = 12;
    /// <summary>
    /// A 4-byte id and a 4-byte little-endian size that counts the body only, not these 8 bytes or
    /// the padding.
    /// </summary>
    private const int ChunkHeaderBytes = 8;
    private const ushort FormatPcm = 1;
    /// <summary>
    /// Marks a longer format chunk whose real format tag sits further in; see ReadFormat.
    /// </summary>
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>
    /// Reads from the stream's current position to its end and leaves the stream open. The size
    /// limit is enforced on both paths before the bytes are stored.
    /// </summary>
    public static AudioClip Read(Stream stream, string name)
    {
        ArgumentNullException.ThrowIfNull(stream);
        byte[] bytes;
        if (stream.CanSeek)
        {
            var length = stream.Length - stream.Position;
            if (length > MaximumFileBytes)
                throw new InvalidDataException($"{name}: the file is {length} bytes, more than a sound may be.");
            bytes = new byte[length];
            // Fills the whole array or throws EndOfStreamException, so a stream that ends before
            // its stated length never yields a partly zeroed sound.
            stream.ReadExactly(bytes);
        }
        else
        {
            using var copy = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = stream.Read(buffer)) > 0)
            {
                // The length is unknown here, so the total is checked before each block is added;
                // the copy therefore never grows past the limit.
                if (copy.Length + read > MaximumFileBytes)
                    throw new InvalidDataException($"{name}: the file is more than {MaximumFileBytes} bytes, more than a sound may be.");
                copy.Write(buffer, 0, read);
            }
            bytes = copy.ToArray();
        }
        return Read(bytes, name);
    }

    /// <summary>
    /// The size field of the RIFF header is not checked; the real length of the span bounds the
    /// walk instead. Chunks with other ids are skipped, and whatever follows the data chunk is not
    /// looked at.
    /// </summary>
    public static AudioClip Read(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < HeaderBytes || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a WAV file (no RIFF/WAVE header).");
        (int Channels, int SampleRate)? format = null;
        var offset = HeaderBytes;
        // Fewer than 8 bytes left over cannot hold a chunk header, so they end the walk without an
        // error.
        while (offset + ChunkHeaderBytes <= file.Length)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            var body = offset + ChunkHeaderBytes;
            // Compared as unsigned before any cast: a claimed size of 0xFFFFFFFF is refused here
            // instead of becoming -1. Past this check the size fits an int and the slice stays
            // inside the file.
            if (size > (uint)(file.Length - body))
                throw new InvalidDataException($"{name}: the chunk \"{ChunkName(id)}\" claims {size} bytes but only {file.Length - body} follow; the file is cut short.");
            var chunk = file.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
                format = ReadFormat(chunk, name);
            else if (id.SequenceEqual("data"u8))
                return ReadSamples(chunk, format ?? throw new InvalidDataException($"{name}: the sample data comes before the format chunk."), name);
            // Chunks are padded to an even size.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException(format is null ? $"{name}: there is no format chunk." : $"{name}: there is no sample data.");
    }

    /// <summary>
    /// The header is always 12 + 8 + 16 + 8 = 44 bytes, which is why the offsets below are plain
    /// numbers. Samples are written in the order the clip holds them.
    /// </summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderBytes + ChunkHeaderBytes + 16 + ChunkHeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the id and the size field itself: 100 samples make a 244-byte
        // file and a size of 236.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(bytes.Length - 8));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.SampleRate);
        // Bytes per second: 48000 Hz in stereo gives 48000 * 2 * 2 = 192000.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(clip.SampleRate * clip.Channels * 2));
        // Bytes per frame, one 16-bit sample for each channel; ReadFormat refuses a file where
        // this disagrees with the channel count.
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        var samples = span[44..];
        for (var i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(samples[(i * 2)..], clip.Samples[i]);
        return bytes;
    }

    public static void Write(Stream stream, AudioClip clip) => stream.Write(Encode(clip));

    private static (int Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> chunk, string name)
    {
        // The fields read below end at byte 16, so this check covers all of them except the
        // sub-format, which has its own.
        if (chunk.Length < 16)
            throw new InvalidDataException($"{name}: the format chunk is {chunk.Length} bytes, too short.");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // The extensible header carries the real format in the first two bytes of its sub-format.
        if (tag == FormatExtensible && chunk.Length >= 26)
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        if (tag != FormatPcm)
            throw new InvalidDataException($"{name}: the samples are in format {tag}; only plain PCM is read.");
        if (bits != 16)
            throw new InvalidDataException($"{name}: the samples have {bits} bits; only 16-bit PCM is read.");
        if (channels is not (1 or 2))
            throw new InvalidDataException($"{name}: {channels} channels; only mono and stereo are read.");
        if (rate is < MinimumSampleRate or > MaximumSampleRate)
            throw new InvalidDataException($"{name}: the sample rate {rate} Hz is out of range.");
        if (blockAlign != channels * 2)
            throw new InvalidDataException($"{name}: a frame is said to be {blockAlign} bytes, not {channels * 2}.");
        // The cast cannot overflow, since the rate was just held to MaximumSampleRate.
        return (channels, (int)rate);
    }

    private static AudioClip ReadSamples(ReadOnlySpan<byte> data, (int Channels, int SampleRate) format, string name)
    {
        var frameBytes = format.Channels * 2;
        // A stereo frame is 4 bytes, so 10 bytes of data leave half a frame and are refused. Zero
        // bytes pass and give an empty sample array.
        if (data.Length % frameBytes != 0)
            throw new InvalidDataException($"{name}: the sample data ends inside a frame ({data.Length} bytes for {frameBytes}-byte frames).");
        var samples = new short[data.Length / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        return AudioClip.Create(name, samples, format.Channels, format.SampleRate);
    }

    /// <summary>
    /// Makes a chunk id printable for the error message: bytes outside the visible ASCII range and
    /// space become question marks, so a damaged id cannot put control characters into it.
    /// </summary>
    private static string ChunkName(ReadOnlySpan<byte> id)
    {
        Span<char> text = stackalloc char[4];
        for (var i = 0; i < 4; i++)
            text[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return new string(text);
    }
}
