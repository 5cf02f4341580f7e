/*
 * Checks the samples that `AudioMixer` produces for looping, resampling, stereo, clipping, pausing
 * and volume changes. A test starts voices with `Play`, pulls frames through the `Render` helper
 * and compares them with values computed from the clip. Voices keep their position between
 * renders, so the order and size of those calls matter.
 */
using Deadbounce.Engine.Audio;

namespace Deadbounce.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private const int Rate = 8000;

    // A ramp makes any skipped, repeated or misplaced sample show at once.
    private static readonly short[] _ramp = Enumerable.Range(0, 100).Select(i => (short)(i * 100)).ToArray();

    [Fact]
    public void A_looping_voice_runs_across_its_end_without_a_seam()
    {
        // Starting at 0.005 seconds means frame 0.005 * 8000 = 40. Output frame 60 therefore wraps
        // to the first sample, and the split at 130 frames falls inside a pass, so the position
        // must carry over between renders.
        var mixer = new AudioMixer(Rate);
        mixer.Play(AudioClip.Create("ramp", _ramp, 1, Rate), 0.005f, loop: true, volume: 1, pitch: 1);

        var output = Render(mixer, 130);
        output = [.. output, .. Render(mixer, 120)];

        for (var f = 0; f < 250; f++)
        {
            var expected = _ramp[(f + 40) % 100];
            Assert.InRange(output[f * 2], expected - 1, expected + 1);
            // A mono clip goes equally to the left and right samples.
            Assert.Equal(output[f * 2], output[f * 2 + 1]);
        }

        // Between samples, the last one blends into the first rather than into silence.
        var slow = new AudioMixer(Rate);
        // At half pitch, every second output falls between two samples; after 4000 comes (4000 +
        // 1000) / 2 = 2500. The left side is picked out and rounded to tens to absorb small
        // rounding losses.
        slow.Play(AudioClip.Create("steps", [1000, 2000, 3000, 4000], 1, Rate), 0, loop: true, volume: 1, pitch: 0.5f);
        var blended = Render(slow, 10).Where((_, i) => i % 2 == 0).Select(s => (s + 5) / 10 * 10);
        Assert.Equal([1000, 1500, 2000, 2500, 3000, 3500, 4000, 2500, 1000, 1500], blended);
    }

    [Fact]
    public void Pitch_and_clip_rate_step_through_the_clip_and_a_plain_voice_ends_in_silence()
    {
        // The step is pitch 4 * 8000 / 16000 = 2 clip frames per output frame, so 100 frames last
        // 50. Index 100 is output frame 50, as a frame holds two samples.
        var mixer = new AudioMixer(Rate * 2);
        mixer.Play(AudioClip.Create("ramp", _ramp, 1, Rate), 0, loop: false, volume: 1, pitch: 4);

        var output = Render(mixer, 60);

        for (var f = 0; f < 50; f++)
            Assert.InRange(output[f * 2], _ramp[f * 2] - 1, _ramp[f * 2] + 1);
        Assert.All(output[100..], s => Assert.Equal(0, s));
    }

    [Fact]
    public void Stereo_keeps_its_sides_voices_add_and_the_sum_is_held_to_the_sample_range()
    {
        // The left sum of 40000 exceeds a 16-bit sample and must stop at 32767 rather than wrap to
        // a negative value. The right sum is -2000.
        var mixer = new AudioMixer(Rate);
        var stereo = AudioClip.Create("sides", [20000, -1000, 20000, -1000], 2, Rate);
        mixer.Play(stereo, 0, loop: true, volume: 1, pitch: 1);
        mixer.Play(stereo, 0, loop: true, volume: 1, pitch: 1);

        var output = Render(mixer, 4);

        Assert.Equal(short.MaxValue, output[0]);
        Assert.InRange(output[1], -2001, -1999);
    }

    [Fact]
    public void A_paused_voice_is_silent_and_resumes_where_it_was_and_volume_glides_to_its_target()
    {
        var mixer = new AudioMixer(Rate);
        var voice = mixer.Play(AudioClip.Create("ramp", _ramp, 1, Rate), 0, loop: false, volume: 1, pitch: 1);
        Render(mixer, 10);

        mixer.SetPaused(voice, true);
        Assert.All(Render(mixer, 10), s => Assert.Equal(0, s));
        // Ten frames were played before the pause, so the voice resumes at sample 10, which is
        // 1000. The volume falls across the next render instead of jumping, which would click.
        mixer.SetPaused(voice, false);
        mixer.SetVolume(voice, 0);
        var gliding = Render(mixer, 10);
        var after = Render(mixer, 10);

        Assert.InRange(gliding[0], 999, 1001);
        Assert.True(gliding[18] < gliding[0] / 2);
        Assert.All(after, s => Assert.Equal(0, s));
        // Only 30 of the 100 frames have been played, so the silent voice is still there until
        // `Stop` removes it.
        mixer.Stop(voice);
        Assert.Equal(0, mixer.VoiceCount);
    }

    /// <summary>
    /// The output is interleaved left and right, hence two samples per frame.
    /// </summary>
    private static short[] Render(AudioMixer mixer, int frames)
    {
        var output = new short[frames * 2];
        mixer.Render(output);
        return output;
    }
}
