using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Audio;

/// <summary>
/// Plays a clip on its object; volume, pitch, loop and mute may change while it plays. Sound is flat, as the game
/// is 2D. Playback and delays run in real time, so a sound started while game time is stopped is heard on time;
/// every source holds while the application or the listener is paused. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MaximumPitch = 3;

    public AudioClip? clip;
    public float volume = 1;
    public float pitch = 1;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;

    /// <summary>For music and ambience, which the global sound switch leaves alone.</summary>
    public bool ignoreListenerVolume;

    private readonly List<OneShot> _oneShots = new();
    private IAudioDevice? _device;
    private bool _playing;
    private bool _paused;
    private bool _fresh;
    private bool _restart;
    private float _time;
    private float _delay;
    private int _voice;
    private AudioClip? _voiceClip;
    private float _sentVolume;
    private float _sentPitch;
    private bool _sentLoop;
    private bool _sentHeld;

    static AudioSource() => Runtime.OnReset(Live.Clear);

    /// <summary>The enabled sources, in the order they were enabled; the audio system walks them each frame.</summary>
    internal static List<AudioSource> Live { get; } = new();

    /// <summary>Playing or waiting out a delay, and not paused.</summary>
    public bool IsPlaying => _playing && !_paused;

    public bool IsDelayed => _playing && _delay > 0;

    public bool IsPaused => _playing && _paused;

    /// <summary>Seconds into the clip. Setting it while playing moves the sound there.</summary>
    public float Time
    {
        get => _time;
        set
        {
            var length = clip?.Length ?? 0;
            _time = float.IsFinite(value) ? Math.Clamp(value, 0, length) : 0;
            _restart = true;
            _fresh = true;
        }
    }

    protected internal override void WhenEnabled()
    {
        Live.Add(this);
        if (playOnAwake)
            Play();
    }

    protected internal override void WhenDisabled()
    {
        Stop();
        Live.Remove(this);
    }

    protected internal override void WhenDestroyed()
    {
        Stop();
        Live.Remove(this);
    }

    public void Play() => PlayDelayed(0);

    /// <summary>Starts the clip from its beginning after <paramref name="seconds"/> of real time.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!IsActiveAndEnabled || clip is null)
            return;
        _playing = true;
        _paused = false;
        _fresh = true;
        _restart = true;
        _time = 0;
        _delay = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
    }

    /// <summary>Plays a clip once beside whatever the source plays, at the source's pitch; Stop ends it too.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1)
    {
        if (!IsActiveAndEnabled || shot is null)
            return;
        _oneShots.Add(new OneShot(shot, float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0, 1) : 0));
    }

    public void Stop()
    {
        _playing = false;
        _paused = false;
        _delay = 0;
        _time = 0;
        StopVoice();
        foreach (var shot in _oneShots)
            Silence(shot);
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_playing || _oneShots.Count > 0)
            _paused = true;
    }

    public void UnPause() => _paused = false;

    /// <summary>Moves playback on by a frame of real time; a play begun this frame starts where it stands.</summary>
    internal void Advance(float seconds)
    {
        if (_paused)
            return;
        var rate = EffectivePitch;
        if (_playing)
        {
            var step = _fresh ? 0 : seconds;
            _fresh = false;
            if (_delay > 0)
            {
                _delay -= step;
                step = _delay > 0 ? 0 : -_delay;
                _delay = Math.Max(0, _delay);
            }
            if (_delay <= 0)
                AdvanceClip(step * rate);
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (shot.Fresh)
            {
                shot.Fresh = false;
                continue;
            }
            shot.Time += seconds * rate;
            if (shot.Time >= shot.Clip.Length)
            {
                Silence(shot);
                _oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>Tells the device what this source should sound like now.</summary>
    internal void Push(IAudioDevice device, bool held)
    {
        if (!ReferenceEquals(device, _device))
            ForgetVoices(device);
        held |= _paused;
        var gain = EffectiveVolume;
        var rate = EffectivePitch;
        var sounding = _playing && _delay <= 0 && clip is not null;
        if (_voice != 0 && (!sounding || _restart || !ReferenceEquals(_voiceClip, clip)))
            StopVoice();
        _restart = false;
        if (sounding)
            PushMain(device, gain, rate, held);
        foreach (var shot in _oneShots)
            PushShot(device, shot, gain * shot.VolumeScale, rate, held);
    }

    private float EffectiveVolume
    {
        get
        {
            if (mute || !float.IsFinite(volume))
                return 0;
            return Math.Clamp(volume, 0, 1) * (ignoreListenerVolume ? 1 : AudioListener.Volume);
        }
    }

    private float EffectivePitch => float.IsFinite(pitch) ? Math.Clamp(pitch, 0, MaximumPitch) : 1;

    private void AdvanceClip(float seconds)
    {
        if (clip is null)
        {
            Stop();
            return;
        }
        _time += seconds;
        if (_time < clip.Length)
            return;
        if (loop && clip.Length > 0)
            _time %= clip.Length;
        else
            Stop();
    }

    private void PushMain(IAudioDevice device, float gain, float rate, bool held)
    {
        if (_voice == 0)
        {
            _voice = device.Play(clip!, _time, loop, gain, rate);
            _voiceClip = clip;
            _sentVolume = gain;
            _sentPitch = rate;
            _sentLoop = loop;
            _sentHeld = false;
        }
        if (gain != _sentVolume)
            device.SetVolume(_voice, _sentVolume = gain);
        if (rate != _sentPitch)
            device.SetPitch(_voice, _sentPitch = rate);
        if (loop != _sentLoop)
            device.SetLoop(_voice, _sentLoop = loop);
        if (held != _sentHeld)
            device.SetPaused(_voice, _sentHeld = held);
    }

    private static void PushShot(IAudioDevice device, OneShot shot, float gain, float rate, bool held)
    {
        if (shot.Voice == 0)
        {
            shot.Voice = device.Play(shot.Clip, shot.Time, false, gain, rate);
            shot.SentVolume = gain;
            shot.SentPitch = rate;
        }
        if (gain != shot.SentVolume)
            device.SetVolume(shot.Voice, shot.SentVolume = gain);
        if (rate != shot.SentPitch)
            device.SetPitch(shot.Voice, shot.SentPitch = rate);
        if (held != shot.SentHeld)
            device.SetPaused(shot.Voice, shot.SentHeld = held);
    }

    private void StopVoice()
    {
        if (_voice != 0)
            _device?.Stop(_voice);
        _voice = 0;
        _voiceClip = null;
    }

    private void Silence(OneShot shot)
    {
        if (shot.Voice != 0)
            _device?.Stop(shot.Voice);
        shot.Voice = 0;
    }

    /// <summary>A new device knows none of the old voices: everything that sounds starts again on it.</summary>
    private void ForgetVoices(IAudioDevice device)
    {
        _device = device;
        _voice = 0;
        _voiceClip = null;
        foreach (var shot in _oneShots)
            shot.Voice = 0;
    }
}
