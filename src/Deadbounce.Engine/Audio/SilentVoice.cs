namespace Deadbounce.Engine.Audio;

/// <summary>What a silent device was last told about one voice, and how far it has played.</summary>
public sealed class SilentVoice
{
    internal SilentVoice(AudioClip clip, float position, bool loop, float volume, float pitch)
    {
        Clip = clip;
        Position = position;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
    }

    public AudioClip Clip { get; }

    public float Position { get; internal set; }

    public bool Loop { get; internal set; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Paused { get; internal set; }

    /// <summary>Started this frame: it begins where it stands and moves from the next frame on.</summary>
    internal bool Fresh { get; set; } = true;

    /// <summary>A voice that played past its end without looping stays until stopped, as on a real device.</summary>
    public bool Ended => !Loop && Position >= Clip.Length;
}
