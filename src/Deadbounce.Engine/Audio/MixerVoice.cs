namespace Deadbounce.Engine.Audio;

/// <summary>One clip being mixed: a read position in the clip's frames and a gain that glides to its target.</summary>
internal sealed class MixerVoice
{
    public MixerVoice(AudioClip clip, double position, bool loop, float volume, float pitch)
    {
        Clip = clip;
        Position = position;
        Loop = loop;
        Gain = volume;
        TargetGain = volume;
        Pitch = pitch;
    }

    public AudioClip Clip { get; }

    public double Position;
    public bool Loop;
    public float Gain;
    public float TargetGain;
    public float Pitch;
    public bool Paused;
}
