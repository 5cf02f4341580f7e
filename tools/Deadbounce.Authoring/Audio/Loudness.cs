namespace Deadbounce.Authoring.Audio;

/// <summary>
/// Brings every sound to one loudness, judged by its loudest short stretch, and keeps every peak below -1 dBFS
/// so that nothing clips once it is in 16 bits.
/// </summary>
public static class Loudness
{
    public const double TargetDecibels = -15;
    public const double PeakCeilingDecibels = -1.2;
    private const double WindowSeconds = 0.1;

    public static double Ceiling => Math.Pow(10, PeakCeilingDecibels / 20);

    public static void Normalize(float[] samples)
    {
        var loudness = LoudestWindowRms(samples, (int)(WindowSeconds * SoundSynthesizer.SampleRate));
        if (loudness <= 1e-9)
            return;
        var gain = Math.Pow(10, TargetDecibels / 20) / loudness;
        var peak = samples.Max(Math.Abs) * gain;
        // A sound too peaky to reach the target is held at the ceiling: quieter beats clipped.
        if (peak > Ceiling)
            gain *= Ceiling / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)(samples[i] * gain);
    }

    public static double LoudestWindowRms(float[] samples, int window)
    {
        window = Math.Clamp(window, 1, Math.Max(1, samples.Length));
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (i >= window)
                sum -= (double)samples[i - window] * samples[i - window];
            if (i >= window - 1 || i == samples.Length - 1)
                loudest = Math.Max(loudest, sum);
        }
        return Math.Sqrt(Math.Max(0, loudest) / window);
    }
}
