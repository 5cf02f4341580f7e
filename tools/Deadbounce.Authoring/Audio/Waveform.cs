/*
 * Names five kinds of waveform and holds no sample-generating code itself.
 */
namespace Deadbounce.Authoring.Audio;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
