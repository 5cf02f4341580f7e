/*
 * Play files a MixerVoice under a new handle, the setters reach it by that handle, and Render sums
 * the voices into a float buffer before converting the total to 16-bit. One lock covers the voice
 * table, handle counter and buffer, so a change lands between rendered blocks. Each voice carries
 * its read position and gain from block to block. Reaching the end does not remove a voice; only
 * Stop and StopAll do.
 */
namespace Deadbounce.Engine.Audio;

/// <summary>
/// Mixes voices into interleaved 16-bit stereo at one output rate, for devices that take a single stream.
/// Pitch and rate changes resample linearly; a looping voice reads across its end into its start, so loops have
/// no seam. Safe to render on an audio thread while the game thread changes voices.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44100;

    private readonly object _gate = new();
    private readonly Dictionary<int, MixerVoice> _voices = new();
    /// <summary>
    /// Scratch sum, grown when a block needs more room and otherwise reused.
    /// </summary>
    private float[] _mix = [];
    private int _lastVoice;

    public AudioMixer(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate is < WavFile.MinimumSampleRate or > WavFile.MaximumSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The output rate is out of range.");
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int VoiceCount
    {
        get
        {
            lock (_gate)
                return _voices.Count;
        }
    }

    public int Play(AudioClip clip, float offsetSeconds, bool loop, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Counted in the clip's own frames: 0.5 s into a 22050 Hz clip is frame 11025.
        var position = Math.Max(0, (double)offsetSeconds * clip.SampleRate);
        if (loop && clip.FrameCount > 0)
            position %= clip.FrameCount;
        lock (_gate)
        {
            // The first handle is 1, which leaves 0 free for AudioSource to mean no voice.
            var voice = ++_lastVoice;
            _voices[voice] = new MixerVoice(clip, position, loop, volume, pitch);
            return voice;
        }
    }

    public void SetVolume(int voice, float volume) => Change(voice, volume, static (v, g) => v.TargetGain = g);

    public void SetPitch(int voice, float pitch) => Change(voice, pitch, static (v, p) => v.Pitch = p);

    public void SetLoop(int voice, bool loop) => Change(voice, loop, static (v, l) => v.Loop = l);

    public void SetPaused(int voice, bool paused) => Change(voice, paused, static (v, p) => v.Paused = p);

    public void Stop(int voice)
    {
        lock (_gate)
            _voices.Remove(voice);
    }

    public void StopAll()
    {
        lock (_gate)
            _voices.Clear();
    }

    /// <summary>Fills <paramref name="output"/> (left, right, left, ...) with the next frames of every voice.</summary>
    public void Render(Span<short> output)
    {
        var frames = output.Length / 2;
        lock (_gate)
        {
            if (_mix.Length < frames * 2)
                _mix = new float[frames * 2];
            var mix = _mix.AsSpan(0, frames * 2);
            mix.Clear();
            foreach (var voice in _voices.Values)
            {
                if (!voice.Paused)
                    MixVoice(voice, mix, frames);
            }
            // Voices can add up past full scale: two at 0.75 make 1.5, about 49150, which is
            // clamped to 32767 where a bare cast would wrap.
            for (var i = 0; i < mix.Length; i++)
                output[i] = (short)Math.Clamp(MathF.Round(mix[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }
        if (output.Length > frames * 2)
            output[^1] = 0;
    }

    private void MixVoice(MixerVoice voice, Span<float> mix, int frames)
    {
        var clip = voice.Clip;
        var length = clip.FrameCount;
        var samples = clip.Samples;
        var stereo = clip.Channels == 2;
        // Clip frames per output frame: a 22050 Hz clip at pitch 2 on a 44100 Hz output gives 0.5
        // * 2 = 1. A negative pitch counts as 0 and holds the position.
        var step = (double)clip.SampleRate / SampleRate * Math.Max(0, voice.Pitch);
        // The gain glides over the block so that volume changes do not click.
        var gain = voice.Gain;
        var gainStep = (voice.TargetGain - voice.Gain) / frames;
        var position = voice.Position;
        for (var f = 0; f < frames; f++, gain += gainStep, position += step)
        {
            if (position >= length)
            {
                if (!voice.Loop || length == 0)
                    break;
                position %= length;
            }
            var i = (int)position;
            var t = (float)(position - i);
            // The last frame blends into frame 0 when looping, otherwise into silence (-1):
            // position 9.5 of a 10-frame clip gives half of frame 9.
            var j = i + 1 < length ? i + 1 : voice.Loop ? 0 : -1;
            float left, right;
            if (stereo)
            {
                left = Lerp(samples[i * 2], j < 0 ? 0 : samples[j * 2], t);
                right = Lerp(samples[i * 2 + 1], j < 0 ? 0 : samples[j * 2 + 1], t);
            }
            else
            {
                left = right = Lerp(samples[i], j < 0 ? 0 : samples[j], t);
            }
            var scale = gain / 32768f;
            mix[f * 2] += left * scale;
            mix[f * 2 + 1] += right * scale;
        }
        // Set outright, because the loop may have ended early and the summed steps can carry
        // rounding error.
        voice.Gain = voice.TargetGain;
        // A finished voice parks at the clip's length and adds nothing; switching Loop on later
        // wraps it to frame 0.
        voice.Position = voice.Loop && length > 0 ? position % length : Math.Min(position, length);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// An unknown or stopped handle is ignored, so a setter may arrive after Stop.
    /// </summary>
    private void Change<T>(int voice, T value, Action<MixerVoice, T> apply)
    {
        lock (_gate)
        {
            if (_voices.TryGetValue(voice, out var v))
                apply(v, value);
        }
    }
}
