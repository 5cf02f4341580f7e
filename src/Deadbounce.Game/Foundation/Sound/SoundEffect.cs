using Deadbounce.Engine.Audio;

namespace Deadbounce.Game.Foundation.Sound;

/// <summary>One authored sound: a clip under a name, its volume, and whether all its users share one source.</summary>
[Serializable]
public sealed class SoundEffect
{
    public string name = "";
    public AudioClip? sound;
    public float volume = 1;
    public bool limitAmount;
}
