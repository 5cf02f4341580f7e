namespace Deadbounce.Authoring.Audio;

/// <summary>
/// Attack, decay to the sustain level, hold at it, release: times in seconds, levels 0 to 1. The note is released
/// after attack + decay + hold; an endless hold sustains to the end of the sound.
/// </summary>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Hold, double Release)
{
    /// <summary>A short rise so that no layer starts with a jump.</summary>
    public const double MinimumAttack = 0.0005;

    public static Envelope Default { get; } = new(0.002, 0, 1, double.PositiveInfinity, 0);

    public double At(double time)
    {
        if (time < 0)
            return 0;
        if (time < Attack)
            return time / Attack;
        time -= Attack;
        if (time < Decay)
            return 1 - (1 - Sustain) * Curve(time / Decay);
        time -= Decay;
        if (time < Hold)
            return Sustain;
        time -= Hold;
        return time < Release ? Sustain * (1 - Curve(time / Release)) : 0;
    }

    // Falls fast and then slowly, as struck things ring, while reaching the target exactly at the end.
    private static double Curve(double x) => 1 - (1 - x) * (1 - x);
}
