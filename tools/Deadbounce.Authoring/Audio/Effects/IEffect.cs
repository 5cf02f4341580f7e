namespace Deadbounce.Authoring.Audio.Effects;

/// <summary>Processes a signal one sample at a time; <paramref name="time"/> is seconds since its layer started.</summary>
public interface IEffect
{
    double Process(double sample, double time);
}
