/*
 * Plays sound effects through static calls on a pool of ten sources that Initialize creates on one
 * object kept across scenes. Initialize must run before sounds are added or played; until then
 * those calls do nothing. PlaySound takes a source, puts it on the active list and, unless it
 * loops, starts EndWait to return it. StopSound, StopAll and EndWait bring sources back through
 * Park, and the id given to each use keeps late timers and old references from touching a reused
 * source.
 */
using System.Collections;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Sound;

/// <summary>
/// The one sound-effect player: a fixed pool of sources, a registry of sounds by name, and a table
/// that lets a limited sound share one source among everyone playing it at once.
/// </summary>
public sealed class SFXManager : Component
{
    public const int maxActiveSounds = 10;
    private const string ObjectName = "_SFXManager";
    private const float EndMargin = 0.1f;

    private static Dictionary<string, SoundEffect>? _organizedSounds;
    /// <summary>
    /// Oldest use first, because PlaySound appends; TakeSource relies on this order.
    /// </summary>
    private static LinkedList<PlayingSound> _active = new();
    private static LinkedList<PlayingSound> _inactive = new();
    private static SFXManager? _instance;
    /// <summary>
    /// Counts down from int.MaxValue, one step per new use, starting far away from the -1 that
    /// marks an idle source.
    /// </summary>
    private static int _currentId = int.MaxValue;
    private static Dictionary<string, PlayingSound> _limitedAmountSounds = new(20);

    static SFXManager()
    {
        Runtime.OnReset(static () =>
        {
            _organizedSounds = null;
            _active = new LinkedList<PlayingSound>();
            _inactive = new LinkedList<PlayingSound>();
            _instance = null;
            _currentId = int.MaxValue;
            _limitedAmountSounds = new Dictionary<string, PlayingSound>(20);
        });
    }

    internal static int activeCount => _active.Count;

    protected override void WhenDestroyed()
    {
        // Only the current player clears the field, so an older one destroyed late leaves its
        // successor in place.
        if (_instance == this)
            _instance = null;
    }

    public static void Initialize()
    {
        if (_instance is { Exists: true })
            return;
        // A new host starts with empty lists and an empty registry, so sounds registered earlier
        // must be added again.
        _active = new LinkedList<PlayingSound>();
        _inactive = new LinkedList<PlayingSound>();
        var host = new SceneObject(ObjectName);
        _instance = host.Add<SFXManager>();
        host.KeepAcrossScenes();
        for (var i = 0; i < maxActiveSounds; i++)
        {
            var source = new AudioSource { playOnAwake = false };
            var playing = new PlayingSound(host.Add(source));
            _inactive.AddFirst(playing.node);
        }
        _organizedSounds = new Dictionary<string, SoundEffect>(20);
        _limitedAmountSounds = new Dictionary<string, PlayingSound>(20);
        _currentId = int.MaxValue;
    }

    /// <summary>The first registration of a name wins.</summary>
    public static void AddSounds(SoundEffect[] sounds)
    {
        if (_organizedSounds == null)
            return;
        foreach (var s in sounds)
            _organizedSounds.TryAdd(s.name, s);
    }

    /// <summary>Unregisters by name, whichever record holds it.</summary>
    public static void RemoveSounds(SoundEffect[] sounds)
    {
        if (_organizedSounds == null)
            return;
        foreach (var s in sounds)
            _organizedSounds.Remove(s.name);
    }

    public static SoundReference PlaySound(string name, bool loop = false, float delay = 0, float pitch = 1, float pitchRange = 0, bool force = true, float volumeMultiplier = 1)
    {
        if (_organizedSounds == null || !_organizedSounds.TryGetValue(name, out var s))
            return default;
        return PlaySound(s, loop, delay, pitch, pitchRange, force, volumeMultiplier);
    }

    public static SoundReference PlaySound(string name, SerializedSoundSettings settings) =>
        PlaySound(name, settings.loop, settings.delay, settings.pitch, settings.pitchRange, settings.force, settings.volumeMultiplier);

    public static SoundReference PlaySound(SoundEffect s, bool loop = false, float delay = 0, float pitch = 1, float pitchRange = 0, bool force = true, float volumeMultiplier = 1)
    {
        if (_instance is not { Exists: true } manager || s.sound == null)
            return default;
        if (_limitedAmountSounds.TryGetValue(s.name, out var shared))
        {
            // A joining play raises the count and gets the id of the running use; its own loop,
            // delay, pitch and volume arguments have no effect.
            shared.Play();
            return new SoundReference(shared.id, shared);
        }
        var playing = TakeSource(force);
        if (playing == null)
            return default;
        _active.AddLast(playing.node);
        // Pitch 1 with a range of 0.1 gives a value between 0.9 and 1.1.
        var actualPitch = pitch + Rng.Range(-pitchRange, pitchRange);
        var soundId = _currentId--;
        playing.Play(s, actualPitch, loop, soundId, delay, volumeMultiplier);
        if (s.limitAmount)
            _limitedAmountSounds[s.name] = playing;
        // A looping sound gets no timer and holds its source until it is stopped.
        if (!loop)
            manager.StartRoutine(EndWait(playing, soundId, s.sound.Length + EndMargin));
        return new SoundReference(soundId, playing);
    }

    public static void StopSound(PlayingSound s)
    {
        if (_instance == null || s.node.List != _active)
            return;
        s.Stop();
        if (s.playCount > 0)
            return;
        Park(s);
    }

    public static void StopAll()
    {
        if (_instance == null)
            return;
        // Park takes the first node off the active list, so reading First again reaches the next
        // source and the loop ends when the list is empty.
        while (_active.First is { } node)
        {
            node.Value.FullStop();
            Park(node.Value);
        }
    }

    public static void PauseAll()
    {
        foreach (var playing in _active)
            playing.Pause();
    }

    public static void PlayAll()
    {
        foreach (var playing in _active)
            playing.Resume();
    }

    /// <summary>An idle source, or with force the oldest use that does not loop; otherwise none.</summary>
    private static PlayingSound? TakeSource(bool force)
    {
        if (_inactive.First is { } idle)
        {
            _inactive.Remove(idle);
            return idle.Value;
        }
        if (!force)
        {
            Log.Info("out of sounds");
            return null;
        }
        // Walks from the oldest use and passes over loops; with ten loops running, even a forced
        // play gets nothing.
        for (var node = _active.First; node != null; node = node.Next)
        {
            if (node.Value.looping)
                continue;
            _active.Remove(node);
            // FullStop resets the id, so references to the cut-off use turn inactive and its
            // EndWait exits at the id check.
            node.Value.FullStop();
            // Needs the old name, so it must run before Play writes the new one.
            RemoveLimited(node.Value);
            return node.Value;
        }
        Log.Info("all sounds looping");
        return null;
    }

    private static IEnumerator EndWait(PlayingSound playing, int soundId, float seconds)
    {
        yield return Wait.Seconds(seconds);
        // During the wait the source may have been stopped or given to another sound; the id or
        // the list then differs and the new use is left alone.
        if (playing.id != soundId || playing.node.List != _active)
            yield break;
        playing.Stop();
        if (playing.playCount <= 0)
            Park(playing);
    }

    private static void Park(PlayingSound playing)
    {
        playing.node.List?.Remove(playing.node);
        _inactive.AddLast(playing.node);
        RemoveLimited(playing);
    }

    private static void RemoveLimited(PlayingSound playing)
    {
        // The name stays on a source after it stops, so the entry is removed only if it still
        // refers to this very source.
        if (_limitedAmountSounds.TryGetValue(playing.name, out var shared) && shared == playing)
            _limitedAmountSounds.Remove(playing.name);
    }
}
