/*
 * Checks sound baking from recipe text to 16-bit samples. Recipes in the repository are tested for
 * level through Shipped, which prefers the build's finished WAV, while short inline recipes go
 * through Bake to test loops and endings, or straight to the parser to test error messages. Both
 * helpers end in Samples, which checks the WAV header and unpacks the data.
 */
using Deadbounce.Authoring.Audio;
using Deadbounce.Authoring.Bake;

namespace Deadbounce.Authoring.Tests.Audio;

public sealed class SoundBakeTests
{
    // -1 dBFS in 16 bits.
    private const int ClipLimit = 29204;

    /// <summary>
    /// Yields bare file names, one test case per recipe, so a new .sound file in the folder is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<string> Recipes()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.EnumerateFiles(System.IO.Path.Combine(RepositoryRoot.Path, "content", "audio"), "*.sound"))
            data.Add(System.IO.Path.GetFileName(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_recipe_bakes_loud_enough_and_below_the_ceiling(string recipe)
    {
        var samples = Shipped(recipe);

        // Widened to int because Math.Abs throws on the lowest short, -32768.
        Assert.True(samples.Max(s => Math.Abs((int)s)) < ClipLimit);
        var loudness = Loudness.LoudestWindowRms(samples.Select(s => s / 32767f).ToArray(), 4410);
        // Within 6 dB of the common target: peaky sounds may sit lower, held down by the ceiling.
        Assert.InRange(20 * Math.Log10(loudness), Loudness.TargetDecibels - 6, Loudness.TargetDecibels + 0.5);
    }

    [Fact]
    public void A_loop_joins_its_end_to_its_start_without_a_click()
    {
        // A pitch that does not divide the length: cut naively, the wave would jump at the seam.
        const string recipe = """
            length 1.013
            loop
            layer hum
              wave sine
              pitch 97.3
              vibrato 0.7 0.3
            layer fifth
              wave triangle
              pitch 146
              volume -9
              lowpass 600
            """;
        var samples = Bake(recipe);

        // Sorts the jumps between neighbouring samples, so the one at 99% of the list is the
        // yardstick for the seam: 1000 samples have 999 steps, and the one at index 989 is
        // compared.
        var steps = Enumerable.Range(1, samples.Length - 1).Select(i => Math.Abs(samples[i] - samples[i - 1])).Order().ToArray();
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"the seam jumps by {seam}, more than 99% of the sound's own steps");
        Assert.True(samples.Max(s => Math.Abs((int)s)) < ClipLimit);
    }

    [Fact]
    public void A_one_shot_ends_in_silence()
    {
        var samples = Bake("length 0.2\nlayer tone\n  wave square\n  pitch 220\n");

        // The last sample must be exactly zero, while the first may reach about 6% of full scale.
        Assert.Equal(0, samples[^1]);
        Assert.True(Math.Abs((int)samples[0]) < 2000, "a sound starts from near silence");
    }

    [Theory]
    [InlineData("length 0.5\n", 1, "at least one layer")]
    [InlineData("length 0.5\nlayer a\n  wave sine\n  wobble 3\n", 4, "unknown layer setting 'wobble'")]
    [InlineData("length 0.5\nlayer a\n  pitch 300 -> 80 over 0.2\n", 3, "expected: pitch")]
    [InlineData("layer a\n  envelope attack 0.1 sustain 2\n", 2, "sustain must lie between 0 and 1")]
    [InlineData("lowpass 300\nlayer a\n", 1, "belongs to a layer")]
    [InlineData("length -1\nlayer a\n", 1, "must be above 0")]
    [InlineData("layer a\nmaster\n  wave saw\n", 3, "not an effect")]
    public void Mistakes_are_reported_on_their_line(string recipe, int line, string message)
    {
        var error = Assert.Throws<BakeException>(() => SoundRecipeParser.Parse(recipe, "content/audio/test.sound"));

        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
        Assert.StartsWith($"content/audio/test.sound:{line}: ", error.ToString());
    }

    /// <summary>
    /// The sound as the game gets it: the build's own bake when it is current (the menu tune takes most of a minute to
    /// render), else rendered here.
    /// </summary>
    private static short[] Shipped(string recipe)
    {
        var context = new BakeContext(RepositoryRoot.Path);
        // Single fails the test when no step, or more than one, matches the recipe's name.
        var step = SoundStep.Find(context).Single(s => s.Key == "sound:" + System.IO.Path.GetFileNameWithoutExtension(recipe));
        if (!Baker.IsCurrent(context, step))
            return Bake(File.ReadAllText(System.IO.Path.Combine(context.ContentDirectory, "audio", recipe)));
        return Samples(File.ReadAllBytes(System.IO.Path.Combine(context.OutputDirectory, SoundStep.ResourceFolder, System.IO.Path.ChangeExtension(recipe, ".wav"))));
    }

    private static short[] Bake(string recipe) =>
        Samples(WavWriter.Write(SoundSynthesizer.Render(SoundRecipeParser.Parse(recipe, "test.sound")), SoundSynthesizer.SampleRate));

    private static short[] Samples(byte[] wav)
    {
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // Offset 24 of a WAV header holds the sample rate.
        Assert.Equal(SoundSynthesizer.SampleRate, BitConverter.ToInt32(wav, 24));
        // The data starts after a 44-byte header at two bytes a sample, so 1044 bytes hold 500
        // samples; BlockCopy counts in bytes, hence the doubling.
        var samples = new short[(wav.Length - 44) / 2];
        Buffer.BlockCopy(wav, 44, samples, 0, samples.Length * 2);
        return samples;
    }
}
