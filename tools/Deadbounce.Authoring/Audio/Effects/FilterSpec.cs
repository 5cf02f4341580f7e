/*
 * Filters a signal sample by sample, re-reading the cutoff sweep each time and carrying two state
 * values forward, so samples must arrive in order.
 */
namespace Deadbounce.Authoring.Audio.Effects;

/// <summary>A resonant filter whose cutoff can sweep.</summary>
public sealed record FilterSpec(FilterKind Kind, Sweep Cutoff, double Resonance) : IEffectSpec
{
    public IEffect Create(int sampleRate) => new Filter(this, sampleRate);

    /// <summary>A state-variable filter in trapezoidal form: stays stable while the cutoff moves every sample.</summary>
    private sealed class Filter(FilterSpec settings, int sampleRate) : IEffect
    {
        private double _low;
        private double _band;

        public double Process(double sample, double time)
        {
            // The upper limit, 19845 Hz at a rate of 44100, keeps the tangent below away from its
            // pole at half the rate.
            var cutoff = Math.Clamp(settings.Cutoff.At(time), 10, sampleRate * 0.45);
            var g = Math.Tan(Math.PI * cutoff / sampleRate);
            var k = 1 / settings.Resonance;
            var a1 = 1 / (1 + g * (g + k));
            var v3 = sample - _low;
            var v1 = a1 * _band + g * a1 * v3;
            var v2 = _low + g * v1;
            _band = 2 * v1 - _band;
            _low = 2 * v2 - _low;
            // The band output peaks at the resonance, so multiplying by k brings its gain at the
            // cutoff to 1.
            return settings.Kind switch
            {
                FilterKind.Lowpass => v2,
                FilterKind.Highpass => sample - k * v1 - v2,
                _ => v1 * k,
            };
        }
    }
}
