namespace Deadbounce.Authoring.Audio.Effects;

/// <summary>An echo: the signal comes back every <see cref="Time"/> seconds, each time scaled by <see cref="Feedback"/>.</summary>
public sealed record DelaySpec(double Time, double Feedback, double Mix) : IEffectSpec
{
    public IEffect Create(int sampleRate) => new Delay(this, Math.Max(1, (int)Math.Round(Time * sampleRate)));

    private sealed class Delay(DelaySpec settings, int length) : IEffect
    {
        private readonly double[] _line = new double[length];
        private int _position;

        public double Process(double sample, double time)
        {
            var echo = _line[_position];
            _line[_position] = sample + echo * settings.Feedback;
            _position = (_position + 1) % _line.Length;
            return sample + echo * settings.Mix;
        }
    }
}
