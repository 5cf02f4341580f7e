using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Audio;

/// <summary>
/// Moves every enabled source on by the frame's real time and tells the device, once a frame after the late hooks.
/// Nothing advances while the application or the listener is paused; an application pause holds every voice at
/// once, as a host may stop running frames while it is minimised.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    public AudioSystem(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        Device = device;
    }

    public IAudioDevice Device { get; }

    public static AudioSystem? Current => Runtime.FindSystem<AudioSystem>();

    /// <summary>
    /// Puts the audio system into the frame on <paramref name="device"/>, or on a silent device when there is none,
    /// in place of any system already there.
    /// </summary>
    public static AudioSystem Install(IAudioDevice? device = null)
    {
        var system = new AudioSystem(device ?? new SilentAudioDevice());
        if (Current is { } old)
        {
            Runtime.RemoveSystem(FramePhase.Audio, old);
            Runtime.PauseChanged -= old.HoldAll;
            if (!ReferenceEquals(old.Device, system.Device))
                old.Device.Dispose();
        }
        Runtime.AddSystem(FramePhase.Audio, system);
        Runtime.PauseChanged += system.HoldAll;
        return system;
    }

    /// <summary>Takes the audio system out of the frame and closes its device: for a clean quit.</summary>
    public static void Uninstall()
    {
        if (Current is not { } system)
            return;
        Runtime.RemoveSystem(FramePhase.Audio, system);
        Runtime.PauseChanged -= system.HoldAll;
        foreach (var source in AudioSource.Live.ToArray())
            source.Stop();
        system.Device.Dispose();
    }

    public void Run()
    {
        var held = Runtime.IsPaused || AudioListener.Pause;
        var seconds = held ? 0 : Timing.Time.UnscaledDeltaTime;
        var sources = AudioSource.Live;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            source.Advance(seconds);
            source.Push(Device, held);
        }
        Device.Update(seconds);
    }

    private void HoldAll(bool paused)
    {
        var held = paused || AudioListener.Pause;
        foreach (var source in AudioSource.Live)
            source.Push(Device, held);
    }
}
