using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Platform;
using Raylib_cs;

namespace Deadbounce.Host.Audio;

/// <summary>
/// The desktop's sound output: one stereo stream that the engine's mixer fills from the audio thread as the
/// sound card asks for more, so frame hitches do not starve it.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private const int StreamFrames = 1024;

    // The audio thread's callback cannot carry a context, so the one open device is reached from here.
    private static RaylibAudioDevice? _open;

    private readonly AudioMixer _mixer = new(AudioMixer.DefaultSampleRate);
    private AudioStream _stream;
    private bool _disposed;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the sound card, or gives nothing (with one line in the log) so that the game plays silent.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        if (_open is not null)
            return _open;
        try
        {
            using (new QuietNativeErrors())
                Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("No sound device could be opened: the game plays silent.");
                return null;
            }
            var device = new RaylibAudioDevice();
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            device._stream = Raylib.LoadAudioStream(AudioMixer.DefaultSampleRate, 16, 2);
            if (!Raylib.IsAudioStreamValid(device._stream))
            {
                Raylib.CloseAudioDevice();
                Log.Info("The sound device refused a stream: the game plays silent.");
                return null;
            }
            _open = device;
            Raylib.SetAudioStreamCallback(device._stream, &Fill);
            Raylib.PlayAudioStream(device._stream);
            return device;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Info($"Sound is unavailable ({e.GetType().Name}): the game plays silent.");
            return null;
        }
    }

    public int Play(AudioClip clip, float offsetSeconds, bool loop, float volume, float pitch) =>
        _mixer.Play(clip, offsetSeconds, loop, volume, pitch);

    public void SetVolume(int voice, float volume) => _mixer.SetVolume(voice, volume);

    public void SetPitch(int voice, float pitch) => _mixer.SetPitch(voice, pitch);

    public void SetLoop(int voice, bool loop) => _mixer.SetLoop(voice, loop);

    public void SetPaused(int voice, bool paused) => _mixer.SetPaused(voice, paused);

    public void Stop(int voice) => _mixer.Stop(voice);

    // The sound card pulls on its own thread; nothing to do once a frame.
    public void Update(float realSeconds)
    {
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Raylib.StopAudioStream(_stream);
        _open = null;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _mixer.StopAll();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<short>(buffer, (int)frames * 2);
        try
        {
            if (_open is { } device)
                device._mixer.Render(output);
            else
                output.Clear();
        }
        catch (Exception)
        {
            // An exception must not cross into the audio thread; a moment of silence is the safe answer.
            output.Clear();
        }
    }
}
