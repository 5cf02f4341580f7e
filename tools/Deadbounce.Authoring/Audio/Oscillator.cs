namespace Deadbounce.Authoring.Audio;

/// <summary>Band-limited-enough oscillators: the steps of saw and square are smoothed so that high notes do not fizz.</summary>
public static class Oscillator
{
    public static double Sample(Waveform wave, double phase, double step, double duty) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Saw => 2 * phase - 1 - StepCorrection(phase, step),
        Waveform.Square => (phase < duty ? 1 : -1) + StepCorrection(phase, step) - StepCorrection((phase - duty + 1) % 1, step),
        _ => 0,
    };

    // The polynomial residual of a band-limited step, applied within one sample of each jump.
    private static double StepCorrection(double phase, double step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
