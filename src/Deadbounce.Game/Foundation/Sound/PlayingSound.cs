/*
 * Wraps an AudioSource with a count of the plays sharing it and the id of its current use. The
 * long Play starts a fresh use, the short one joins it, and Stop silences the source only when the
 * count reaches zero. SFXManager moves the node between its lists.
 */
using Deadbounce.Engine.Audio;

namespace Deadbounce.Game.Foundation.Sound;

/// <summary>One pooled audio source and the plays that currently share it.</summary>
public sealed class PlayingSound
{
    /// <summary>
    /// -1 marks an idle source; a SoundReference counts as active only while its id equals this
    /// one.
    /// </summary>
    public int id = -1;
    /// <summary>
    /// Made once and reused, so its List property shows which pool list holds the source.
    /// </summary>
    public readonly LinkedListNode<PlayingSound> node;
    public string name = "";
    public int playCount;
    private readonly AudioSource _source;

    public PlayingSound(AudioSource source)
    {
        _source = source;
        _source.playOnAwake = false;
        _source.Enabled = false;
        node = new LinkedListNode<PlayingSound>(this);
    }

    public bool looping => _source.loop;

    internal AudioSource source => _source;

    public void Play() => playCount++;

    public void Play(SoundEffect s, float pitch, bool loop, int soundId, float delay, float volumeMultiplier)
    {
        id = soundId;
        name = s.name;
        _source.loop = loop;
        _source.Enabled = true;
        _source.clip = s.sound;
        _source.volume = s.volume * volumeMultiplier;
        _source.pitch = pitch;
        playCount = 1;
        if (delay > 0)
            _source.PlayDelayed(delay);
        else
            _source.Play();
    }

    /// <summary>Ends one play; the source goes quiet when no play is left on it.</summary>
    public void Stop()
    {
        // With three plays sharing the source, the count drops to two and the sound goes on.
        playCount--;
        if (playCount > 0)
            return;
        id = -1;
        _source.Stop();
        _source.Enabled = false;
    }

    public void FullStop()
    {
        playCount = 0;
        id = -1;
        _source.Stop();
        _source.Enabled = false;
    }

    public void Pause() => _source.Pause();

    public void Resume() => _source.UnPause();
}
