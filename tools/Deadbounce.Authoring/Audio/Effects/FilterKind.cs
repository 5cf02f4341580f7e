/*
 * Selects which response the state-variable filter returns for each sample.
 */
namespace Deadbounce.Authoring.Audio.Effects;

public enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}
