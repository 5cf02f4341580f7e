/*
 * Checks how `AudioSource` starts, times, pauses and ends sounds, by looking at the voices it
 * holds on a `SilentAudioDevice`. A test makes a source with the `Source` and `Clip` helpers,
 * steps frames of exactly 1/16 second and reads the device's voice list. A sound starts on the
 * tick after it is asked for, at time 0, and advances from the following tick. Stops, disabling
 * and application pauses are checked without a tick in between, because they must reach the device
 * at once.
 */
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Tests.Audio;

/// <summary>
/// Keeps xUnit from running this class alongside the others that use the static `Runtime`; the
/// audio system and listener are static too.
/// </summary>
[Collection("Runtime")]
public sealed class AudioSourceTests
{
    // Frames of a sixteenth of a second add up exactly, so the frame counts below are exact.
    private const float Frame = 1f / 16;

    private readonly SilentAudioDevice _device = new();

    /// <summary>
    /// Runs before each test case, so a case begins with a reset runtime and a device that has no
    /// voices left from another.
    /// </summary>
    public AudioSourceTests()
    {
        Runtime.ResetAll();
        AudioSystem.Install(_device);
    }

    /// <summary>
    /// One second is 16 frames. A delay of 0.5 is 8 frames, so the sound starts on frame 9 and ends
    /// on 9 + 16 = 25. Pitch 2 halves the length to 8 frames, but not the delay, giving 17. Time
    /// scale 0 changes nothing: sounds run on real time.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1, 17)]
    [InlineData(0.5f, 1f, 1f, 9, 25)]
    [InlineData(0.5f, 2f, 1f, 9, 17)]
    [InlineData(0.5f, 1f, 0f, 9, 25)]
    public void A_sound_starts_after_its_delay_and_ends_after_its_length(float delay, float pitch, float timeScale, int startFrame, int endFrame)
    {
        var source = Source(Clip(1f), pitch: pitch);
        Time.TimeScale = timeScale;

        source.PlayDelayed(delay);
        var started = 0;
        var ended = 0;
        for (var frame = 1; frame <= 40 && ended == 0; frame++)
        {
            Runtime.Tick(Frame);
            if (started == 0 && _device.Voices.Count == 1)
                started = frame;
            // The source counts as playing during its delay as well; otherwise this would record
            // an end on the first frame.
            if (!source.IsPlaying)
                ended = frame;
        }

        Assert.Equal(startFrame, started);
        Assert.Equal(endFrame, ended);
        Assert.Empty(_device.Voices);
    }

    [Fact]
    public void A_loop_plays_on_one_voice_past_many_lengths()
    {
        // The loop is 8 frames long. The first tick starts it and 41 more advance it: 41 = 5 * 8 +
        // 1, so the time is one frame, 0.0625. The same voice key shows that the device loops the
        // sound itself rather than being given a new voice per pass.
        var source = Source(Clip(0.5f), loop: true);
        source.Play();
        Runtime.Tick(Frame);
        var voice = Assert.Single(_device.Voices).Key;

        for (var i = 0; i < 41; i++)
            Runtime.Tick(Frame);

        Assert.True(source.IsPlaying);
        Assert.Equal(voice, Assert.Single(_device.Voices).Key);
        Assert.True(_device.Voices[voice].Loop);
        Assert.Equal(0.0625f, source.Time, 5);

        // Clearing the flag lets the current pass finish. One of its 8 frames is already played,
        // so 8 ticks are enough to end it.
        source.loop = false;
        for (var i = 0; i < 8; i++)
            Runtime.Tick(Frame);

        Assert.False(source.IsPlaying);
        Assert.Empty(_device.Voices);
    }

    /// <summary>
    /// The columns are listener volume, ignore listener, mute and the volume heard. The source's
    /// own 0.5 is multiplied by the listener's volume unless that is ignored, and mute brings it to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, false, 0.5f)]
    [InlineData(0.5f, false, false, 0.25f)]
    [InlineData(0f, false, false, 0f)]
    [InlineData(0f, true, false, 0.5f)]
    [InlineData(1f, false, true, 0f)]
    public void Listener_volume_and_mute_reach_the_device(float listener, bool ignoreListener, bool mute, float heard)
    {
        var source = Source(Clip(1f), loop: true);
        source.volume = 0.5f;
        source.ignoreListenerVolume = ignoreListener;
        source.Play();
        Runtime.Tick(Frame);
        // The voice is already running at 0.5 before the changes, so the second check shows that
        // they reach a sounding voice and not only new ones.
        Assert.Equal(0.5f, Assert.Single(_device.Voices).Value.Volume);

        AudioListener.Volume = listener;
        source.mute = mute;
        Runtime.Tick(Frame);

        Assert.Equal(heard, Assert.Single(_device.Voices).Value.Volume, 5);
    }

    [Theory]
    [InlineData("application")]
    [InlineData("listener")]
    [InlineData("source")]
    public void A_pause_holds_time_and_the_voice_until_it_is_lifted(string by)
    {
        var source = Source(Clip(1f));
        source.Play();
        // The first tick starts the sound at 0 and the second moves it to 0.0625, the time that
        // has to hold through the 20 paused ticks.
        Runtime.Tick(Frame);
        Runtime.Tick(Frame);

        SetPaused(by, source, true);
        for (var i = 0; i < 20; i++)
            Runtime.Tick(Frame);

        Assert.Equal(0.0625f, source.Time);
        // This reference is kept and read again after the pause is lifted, so the same voice must
        // go on; a stopped and restarted one would leave it paused.
        var voice = Assert.Single(_device.Voices).Value;
        Assert.True(voice.Paused);
        Assert.Equal(0.0625f, voice.Position);

        SetPaused(by, source, false);
        // Resuming loses no frame: the first tick after the pause advances both the source and the
        // voice to 0.125.
        Runtime.Tick(Frame);

        Assert.True(source.IsPlaying);
        Assert.False(voice.Paused);
        Assert.Equal(0.125f, source.Time);
        Assert.Equal(0.125f, voice.Position);
    }

    [Fact]
    public void An_application_pause_holds_every_voice_before_another_frame_runs()
    {
        // Ignoring the listener's volume does not exempt the music from an application pause.
        var music = Source(Clip(1f), loop: true);
        music.ignoreListenerVolume = true;
        music.Play();
        var shot = Source(Clip(1f));
        shot.Play();
        Runtime.Tick(Frame);

        // No tick follows, because a paused application may run no more frames; the pause has to
        // silence the device by itself.
        Runtime.SetPaused(true);
        Assert.All(_device.Voices.Values, v => Assert.True(v.Paused));

        Runtime.SetPaused(false);
        Assert.All(_device.Voices.Values, v => Assert.False(v.Paused));
        Assert.Equal(2, _device.Voices.Count);
    }

    [Fact]
    public void One_shots_play_beside_the_clip_and_stopping_or_disabling_silences_everything()
    {
        var source = Source(Clip(1f), loop: true);
        source.Play();
        // The one-shot gets its own voice at half volume and does not inherit the loop. It lasts 4
        // frames, so four more ticks leave only the clip's voice.
        source.PlayOneShot(Clip(0.25f), 0.5f);
        Runtime.Tick(Frame);
        Assert.Equal(2, _device.Voices.Count);
        Assert.Contains(_device.Voices.Values, v => v.Clip.Length == 0.25f && v.Volume == 0.5f && !v.Loop);

        for (var i = 0; i < 4; i++)
            Runtime.Tick(Frame);
        Assert.Single(_device.Voices);

        source.PlayOneShot(Clip(0.25f));
        Runtime.Tick(Frame);
        // `Stop` ends the one-shot as well as the clip, and before the next tick.
        source.Stop();
        Assert.Empty(_device.Voices);
        Assert.False(source.IsPlaying);

        source.Play();
        Runtime.Tick(Frame);
        // Deactivating the object silences it at once, and the tick after that must not bring the
        // voice back.
        source.Object.SetActive(false);
        Assert.Empty(_device.Voices);
        Runtime.Tick(Frame);
        Assert.Empty(_device.Voices);
    }

    [Fact]
    public void A_source_that_plays_on_awake_starts_when_enabled_and_again_when_enabled_anew()
    {
        var source = Source(Clip(1f), playOnAwake: true);
        Runtime.Tick(Frame);
        Assert.True(source.IsPlaying);
        Runtime.Tick(Frame);
        Assert.Equal(0.0625f, source.Time);

        // Disabling ends the sound, so enabling plays from the start: the time is 0 again, not a
        // continuation from 0.0625.
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        Runtime.Tick(Frame);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Single(_device.Voices);
    }

    [Fact]
    public void Moving_the_time_restarts_the_voice_there()
    {
        var source = Source(Clip(1f));
        source.Play();
        Runtime.Tick(Frame);

        // The tick after the move places the voice at 0.75 without advancing. The remaining 0.25
        // seconds are 4 frames, so the source still plays after three ticks and ends on the
        // fourth.
        source.Time = 0.75f;
        Runtime.Tick(Frame);

        Assert.Equal(0.75f, Assert.Single(_device.Voices).Value.Position);
        for (var i = 0; i < 3; i++)
            Runtime.Tick(Frame);
        Assert.True(source.IsPlaying);
        Runtime.Tick(Frame);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Maps the name in the test data to one of three kinds of pause: the whole application, the
    /// listener, or, for any other name, the source alone.
    /// </summary>
    private static void SetPaused(string by, AudioSource source, bool paused)
    {
        switch (by)
        {
            case "application":
                Runtime.SetPaused(paused);
                break;
            case "listener":
                AudioListener.Pause = paused;
                break;
            default:
                if (paused)
                    source.Pause();
                else
                    source.UnPause();
                break;
        }
    }

    private static AudioSource Source(AudioClip clip, float pitch = 1, bool loop = false, bool playOnAwake = false)
    {
        // The fields are set before the source joins its object, so `playOnAwake` is already in
        // place when the component is enabled.
        var obj = new SceneObject("speaker");
        var source = new AudioSource { clip = clip, pitch = pitch, loop = loop, playOnAwake = playOnAwake };
        return obj.Add(source);
    }

    /// <summary>
    /// One channel at 8000 samples a second makes the clip's length equal `seconds`; 0.25 gives
    /// 2000 samples and compares exactly.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.Create("clip", new short[(int)(seconds * 8000)], 1, 8000);
}
