namespace Deadbounce.Engine.Audio;

/// <summary>A fire-and-forget play on a source: its own clip, time and voice, the source's pitch.</summary>
internal sealed class OneShot
{
    public OneShot(AudioClip clip, float volumeScale)
    {
        Clip = clip;
        VolumeScale = volumeScale;
    }

    public AudioClip Clip { get; }

    public float VolumeScale { get; }

    public float Time;
    public int Voice;
    public bool Fresh = true;
    public float SentVolume;
    public float SentPitch;
    public bool SentHeld;
}
