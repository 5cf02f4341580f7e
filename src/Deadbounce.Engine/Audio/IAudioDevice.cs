namespace Deadbounce.Engine.Audio;

/// <summary>
/// The sound output of the platform: voices that each play one clip. The engine keeps the time of every sound
/// itself and only tells the device what to play, so a device that is late or silent never changes the game.
/// Voice handles are positive; an unknown handle is ignored.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Starts a voice at <paramref name="offsetSeconds"/> into the clip. A looping voice wraps without a gap.</summary>
    int Play(AudioClip clip, float offsetSeconds, bool loop, float volume, float pitch);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    void SetPaused(int voice, bool paused);

    /// <summary>Silences the voice and frees its handle.</summary>
    void Stop(int voice);

    /// <summary>Once a frame, after the frame's changes, with the real seconds that passed.</summary>
    void Update(float realSeconds);
}
