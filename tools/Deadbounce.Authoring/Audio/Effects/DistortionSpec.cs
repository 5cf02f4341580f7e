/*
 * Bends each sample through a tanh curve, with no state between samples.
 */
namespace Deadbounce.Authoring.Audio.Effects;

/// <summary>Soft saturation: drive 1 is nearly clean, higher drives grind.</summary>
public sealed record DistortionSpec(double Drive) : IEffectSpec
{
    public IEffect Create(int sampleRate) => new Distortion(Drive);

    private sealed class Distortion(double drive) : IEffect
    {
        /// <summary>
        /// Brings a full-scale input back to 1; at drive 2, 0.5 becomes about 0.79.
        /// </summary>
        private readonly double _scale = 1 / Math.Tanh(drive);

        public double Process(double sample, double time) => Math.Tanh(drive * sample) * _scale;
    }
}
