/*
 * Checks that WAV encoding and reading agree, that malformed files are refused with a useful
 * message, and that clips load from a content folder by resource path. Well-formed clips come from
 * WavFile.Encode; the odd and damaged ones are assembled byte by byte with Wav, Chunk, Header and
 * Format. Chunk writes a truthful size and its padding, while Header alone lets a test declare a
 * size that its bytes do not back up.
 */
using System.Buffers.Binary;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Audio;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the loading test needs because
/// it swaps the static ContentFiles.Root.
/// </summary>
[Collection("Runtime")]
public sealed class WavFileTests
{
    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void A_written_clip_reads_back_sample_for_sample(int channels, int rate)
    {
        // Multiplying by 997 and wrapping at 65536 spreads the values over the whole 16-bit range,
        // starting at -32768, so sign and byte-order mistakes show up.
        var samples = Enumerable.Range(0, 300 * channels).Select(i => (short)((i * 997 % 65536) - 32768)).ToArray();
        var clip = AudioClip.Create("tone", samples, channels, rate);

        var back = WavFile.Read(new MemoryStream(WavFile.Encode(clip)), "tone");

        Assert.Equal(samples, back.Samples);
        Assert.Equal(channels, back.Channels);
        Assert.Equal(rate, back.SampleRate);
        // Length counts frames, not samples: 600 stereo samples at 22050 Hz are 300 frames, about
        // 0.0136 seconds.
        Assert.Equal(300f / rate, back.Length, 6);
    }

    [Fact]
    public void Chunks_before_the_data_are_skipped_with_their_padding()
    {
        // The LIST chunk declares 3 bytes but occupies 4. A reader that skipped just the declared
        // size would look for the data chunk one byte too early.
        var wav = Wav(Chunk("fmt ", Format(1, 2, 8000, 16)), Chunk("LIST", [1, 2, 3]), Chunk("data", [1, 0, 2, 0, 3, 0, 4, 0]));

        var clip = WavFile.Read(wav, "padded");

        Assert.Equal(new short[] { 1, 2, 3, 4 }, clip.Samples);
    }

    /// <summary>
    /// Each row holds a label, the file and a fragment its error must contain. The size rows
    /// promise 4000 or nearly 4 GiB of samples but supply 4 and 2 bytes, so the claim has to be
    /// checked against what is there. In the last row a stereo 16-bit frame takes 4 bytes, so 6
    /// bytes stop halfway through the second frame.
    /// </summary>
    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "not a WAV file", "OggS and then some bytes"u8.ToArray(), "no RIFF/WAVE header" },
        { "cut short", Wav(Chunk("fmt ", Format(1, 1, 44100, 16)), Header("data", 4000), [0, 0, 0, 0]), "cut short" },
        { "a size that would need gigabytes", Wav(Chunk("fmt ", Format(1, 1, 44100, 16)), Header("data", 0xFFFFFFF0), [0, 0]), "cut short" },
        { "8-bit", Wav(Chunk("fmt ", Format(1, 1, 44100, 8)), Chunk("data", [0, 0])), "8 bits" },
        { "compressed", Wav(Chunk("fmt ", Format(3, 1, 44100, 16)), Chunk("data", [0, 0])), "format 3" },
        { "surround", Wav(Chunk("fmt ", Format(1, 6, 44100, 16)), Chunk("data", [0, 0])), "6 channels" },
        { "no format", Wav(Chunk("data", [0, 0])), "before the format chunk" },
        { "no data", Wav(Chunk("fmt ", Format(1, 1, 44100, 16))), "no sample data" },
        { "half a frame", Wav(Chunk("fmt ", Format(1, 2, 44100, 16)), Chunk("data", [0, 0, 0, 0, 0, 0])), "ends inside a frame" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_with_a_message_saying_why(string what, byte[] file, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavFile.Read(new MemoryStream(file), "Sounds/broken"));

        // The message leads with the name given to Read, which tells whoever reads the log which
        // asset is broken.
        Assert.StartsWith("Sounds/broken:", error.Message);
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{what}: {error.Message}");
    }

    [Fact]
    public void Baked_clips_load_by_resource_path_once_and_bad_ones_give_nothing()
    {
        Runtime.ResetAll();
        var root = Path.Combine(Path.GetTempPath(), "deadbounce-wav-" + Guid.NewGuid().ToString("N"));
        var was = ContentFiles.Root;
        var logged = new List<(LogLevel Level, string Text)>();
        void Sink(LogLevel level, string text) => logged.Add((level, text));
        Log.AddSink(Sink);
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Sounds"));
            // 800 mono samples at 8000 Hz last the 0.1 seconds checked below.
            File.WriteAllBytes(Path.Combine(root, "Sounds", "beep.wav"), WavFile.Encode(AudioClip.Create("beep", new short[800], 1, 8000)));
            File.WriteAllBytes(Path.Combine(root, "Sounds", "broken.wav"), "RIFF"u8.ToArray());
            ContentFiles.Root = root;

            var beep = AudioClip.Load("Sounds/beep");

            Assert.NotNull(beep);
            Assert.Equal("beep", beep.Name);
            Assert.Equal(0.1f, beep.Length, 6);
            // The second load must return the same object, so a clip is read once and then shared.
            Assert.Same(beep, AudioClip.Load("Sounds/beep"));
            Assert.Null(AudioClip.Load("Sounds/missing"));
            Assert.Null(AudioClip.Load("Sounds/broken"));
            // A missing file is logged as a warning and a corrupt one as an error, though both
            // loads return null.
            Assert.Contains(logged, l => l.Level == LogLevel.Warning && l.Text.Contains("Sounds/missing", StringComparison.Ordinal));
            Assert.Contains(logged, l => l.Level == LogLevel.Error && l.Text.Contains("Sounds/broken", StringComparison.Ordinal) && l.Text.Contains("RIFF", StringComparison.Ordinal));
        }
        finally
        {
            // Sink and root are static and would leak into later tests, so they are put back even
            // when an assertion fails.
            Log.RemoveSink(Sink);
            ContentFiles.Root = was;
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Builds the 16-byte format body. Bytes per second and bytes per frame are derived: 2 channels
    /// at 8000 Hz and 16 bits give 32000 and 4.
    /// </summary>
    private static byte[] Format(ushort tag, ushort channels, uint rate, ushort bits)
    {
        var body = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(body, tag);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2), channels);
        BinaryPrimitives.WriteUInt32LittleEndian(body.AsSpan(4), rate);
        BinaryPrimitives.WriteUInt32LittleEndian(body.AsSpan(8), rate * channels * (uint)(bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), bits);
        return body;
    }

    /// <summary>
    /// The id must be four ASCII characters, hence the trailing space in "fmt ". The size is
    /// written as given, without a check.
    /// </summary>
    private static byte[] Header(string id, uint size)
    {
        var header = new byte[8];
        System.Text.Encoding.ASCII.GetBytes(id).CopyTo(header, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(4), size);
        return header;
    }

    private static byte[] Chunk(string id, byte[] body)
    {
        // RIFF chunks start on even offsets, so an odd body gets one zero byte that the size field
        // leaves out.
        var padded = body.Length % 2 == 1 ? [.. body, 0] : body;
        return [.. Header(id, (uint)body.Length), .. padded];
    }

    private static byte[] Wav(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        // The RIFF size covers the four bytes of "WAVE" as well as the chunks.
        return [.. Header("RIFF", (uint)(body.Length + 4)), .. "WAVE"u8.ToArray(), .. body];
    }
}
