using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Audio;

/// <summary>
/// A sound held in memory as 16-bit PCM, mono or interleaved stereo. Baked clips are WAV files that keep their
/// resource path: "Sounds/gunshot" is read from "Sounds/gunshot.wav" under the content root.
/// </summary>
public sealed class AudioClip : Asset
{
    public const string FileExtension = ".wav";

    /// <summary>Where the bake puts the game's sounds: "Sounds/" + sound name.</summary>
    public const string SoundsFolder = "Sounds";

    private static readonly Dictionary<string, AudioClip?> _loaded = new(StringComparer.Ordinal);

    private AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Interleaved samples: one a frame for mono, left then right for stereo.</summary>
    public short[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount => Samples.Length / Channels;

    public float Length => (float)FrameCount / SampleRate;

    public static AudioClip Create(string name, short[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate is < WavFile.MinimumSampleRate or > WavFile.MaximumSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate is out of range.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("A stereo clip needs a sample for each side of every frame.", nameof(samples));
        return new AudioClip(name, samples, channels, sampleRate);
    }

    /// <summary>
    /// The baked clip at a resource path, read once and shared. A missing file gives nothing with a warning,
    /// a damaged one nothing with an error; either way the game plays on without that sound.
    /// </summary>
    public static AudioClip? Load(string path)
    {
        path = ResourcePath.Normalise(path);
        if (path.EndsWith(FileExtension, StringComparison.OrdinalIgnoreCase))
            path = path[..^FileExtension.Length];
        var file = ContentFiles.FilePath(path + FileExtension);
        lock (_loaded)
        {
            if (_loaded.TryGetValue(file, out var known))
                return known;
            var clip = Read(path, file);
            _loaded[file] = clip;
            return clip;
        }
    }

    private static AudioClip? Read(string path, string file)
    {
        if (!File.Exists(file))
        {
            Log.Warning($"The sound \"{path}\" has no baked file.");
            return null;
        }
        try
        {
            using var stream = File.OpenRead(file);
            var clip = WavFile.Read(stream, path[(path.LastIndexOf('/') + 1)..]);
            clip.AssetPath = path;
            return clip;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sound \"{path}\" cannot be read: {e.Message}");
            return null;
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
