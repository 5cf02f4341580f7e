/*
 * Renders layers into one buffer, runs the master effects over it, then either closes the loop or
 * fades the end. Loudness comes last, so it measures the finished signal. Effects, phase and noise
 * carry state from sample to sample, so samples are computed strictly in order.
 */
using Deadbounce.Authoring.Audio.Effects;

namespace Deadbounce.Authoring.Audio;

/// <summary>Renders a recipe to mono samples at <see cref="SampleRate"/>, normalised and ready to write.</summary>
public static class SoundSynthesizer
{
    public const int SampleRate = 44100;

    private const double DefaultPitch = 440;
    private const double EndFadeSeconds = 0.005;
    private const double MaxLoopCrossfadeSeconds = 0.5;

    public static float[] Render(SoundRecipe recipe)
    {
        var length = (int)Math.Round(recipe.Length * SampleRate);
        // The blend takes a quarter of the loop, at most half a second: 1 second gives 11025
        // samples, and 2 seconds or more give 22050. The buffer grows by that amount to hold the
        // tail.
        var crossfade = recipe.Loop ? (int)Math.Round(Math.Min(MaxLoopCrossfadeSeconds, recipe.Length / 4) * SampleRate) : 0;
        var mix = new double[length + crossfade];
        // Adding the index gives each layer its own random sequence, while the same recipe still
        // renders the same noise.
        for (var i = 0; i < recipe.Layers.Count; i++)
            RenderLayer(recipe.Layers[i], recipe.Seed * 7919 + i, mix);

        var master = recipe.MasterEffects.Select(effect => effect.Create(SampleRate)).ToArray();
        for (var i = 0; i < mix.Length; i++)
        {
            foreach (var effect in master)
                mix[i] = effect.Process(mix[i], (double)i / SampleRate);
        }

        var samples = recipe.Loop ? CloseLoop(mix, length, crossfade) : FadeEnd(mix);
        Loudness.Normalize(samples);
        return samples;
    }

    private static void RenderLayer(SoundLayer layer, int seed, double[] mix)
    {
        var random = new Random(seed);
        var effects = layer.Effects.Select(effect => effect.Create(SampleRate)).ToArray();
        var start = (int)Math.Round(layer.Start * SampleRate);
        var noise = new NoiseSource(random);
        var phase = 0.0;
        // Runs to the end of the buffer, including the loop's tail. A layer that starts beyond it
        // adds nothing.
        for (var i = start; i < mix.Length; i++)
        {
            var time = (double)(i - start) / SampleRate;
            // Vibrato swings the pitch in semitones, so a depth of 12 reaches double and half the
            // frequency.
            var frequency = (layer.Pitch?.At(time) ?? DefaultPitch)
                * (layer.VibratoSemitones == 0 ? 1 : Math.Pow(2, layer.VibratoSemitones * Math.Sin(2 * Math.PI * layer.VibratoRate * time) / 12));
            // Half a cycle per sample is the highest frequency the rate can carry.
            var step = Math.Min(frequency / SampleRate, 0.5);
            var value = layer.Wave == Waveform.Noise
                ? noise.Next(layer.Pitch is null ? 1 : step)
                : Oscillator.Sample(layer.Wave, phase, step, layer.Duty);
            // Accumulating the phase keeps the wave continuous while the pitch moves; the wrap
            // holds it from 0 up to 1, as the oscillator expects.
            phase += step;
            phase -= Math.Floor(phase);

            var sample = value * layer.Envelope.At(time) * layer.Gain;
            foreach (var effect in effects)
                sample = effect.Process(sample, time);
            mix[i] += sample;
        }
    }

    /// <summary>
    /// Blends what was rendered past the loop's end into its start, so the last sample runs straight on into the first.
    /// </summary>
    private static float[] CloseLoop(double[] mix, int length, int crossfade)
    {
        var samples = new float[length];
        for (var i = 0; i < length; i++)
        {
            if (i < crossfade)
            {
                // Near x = 0 almost all of the sound comes from the tail, which directly follows
                // the loop's last sample.
                var x = (i + 0.5) / crossfade;
                // Equal-power weights keep the level steady through the blend of two unrelated signals.
                samples[i] = (float)(mix[i] * Math.Sin(x * Math.PI / 2) + mix[length + i] * Math.Cos(x * Math.PI / 2));
            }
            else
                samples[i] = (float)mix[i];
        }
        return samples;
    }

    private static float[] FadeEnd(double[] mix)
    {
        var samples = new float[mix.Length];
        var fade = Math.Min(mix.Length, (int)(EndFadeSeconds * SampleRate));
        for (var i = 0; i < mix.Length; i++)
        {
            // Counts the samples still to come, so the last one is multiplied by 0 and the sound
            // ends in silence.
            var left = mix.Length - 1 - i;
            samples[i] = (float)(left < fade ? mix[i] * left / fade : mix[i]);
        }
        return samples;
    }

    /// <summary>White noise, or noise drawn at a rate and glided between draws, which rumbles at low rates.</summary>
    private sealed class NoiseSource(Random random)
    {
        private double _from;
        private double _to = random.NextDouble() * 2 - 1;
        /// <summary>
        /// Starting at 1 makes the first call draw at once. A step of 1 then returns a new value
        /// each time, while 0.1 glides across ten samples.
        /// </summary>
        private double _position = 1;

        public double Next(double step)
        {
            _position += step;
            if (_position >= 1)
            {
                _position -= Math.Floor(_position);
                _from = _to;
                _to = random.NextDouble() * 2 - 1;
            }
            return _from + (_to - _from) * _position;
        }
    }
}
