using Deadbounce.Authoring.Audio.Effects;

namespace Deadbounce.Authoring.Audio;

/// <summary>One voice of a sound: an oscillator shaped by its envelope, then passed through its effects in order.</summary>
public sealed class SoundLayer
{
    public required string Name { get; init; }

    public Waveform Wave { get; set; } = Waveform.Sine;

    /// <summary>Fraction of the period a square wave is high.</summary>
    public double Duty { get; set; } = 0.5;

    /// <summary>Hertz (440 when unset); for noise, how often a new random value is drawn (unset: every sample).</summary>
    public Sweep? Pitch { get; set; }

    public double VibratoRate { get; set; }

    public double VibratoSemitones { get; set; }

    public double Gain { get; set; } = 1;

    public double Start { get; set; }

    public Envelope Envelope { get; set; } = Envelope.Default;

    public List<IEffectSpec> Effects { get; } = [];
}
