namespace Deadbounce.Engine.Audio;

/// <summary>
/// The device of the headless host and of a machine with no sound card: nothing is heard, but voices keep
/// their settings and advance with time, so a run behaves as it would with sound.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, SilentVoice> _voices = new();
    private int _lastVoice;

    public IReadOnlyDictionary<int, SilentVoice> Voices => _voices;

    public int Play(AudioClip clip, float offsetSeconds, bool loop, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = ++_lastVoice;
        _voices[voice] = new SilentVoice(clip, offsetSeconds, loop, volume, pitch);
        return voice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Pitch = pitch;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Loop = loop;
    }

    public void SetPaused(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Paused = paused;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Update(float realSeconds)
    {
        foreach (var v in _voices.Values)
        {
            if (v.Fresh)
            {
                v.Fresh = false;
                continue;
            }
            if (v.Paused || v.Ended)
                continue;
            v.Position += realSeconds * v.Pitch;
            if (v.Loop && v.Clip.Length > 0)
                v.Position %= v.Clip.Length;
        }
    }

    public void Dispose() => _voices.Clear();
}
