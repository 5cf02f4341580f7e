namespace Deadbounce.Game.Foundation.Sound;

/// <summary>The handle of one play; it goes inactive once its source is stopped or reused.</summary>
public readonly struct SoundReference(int id, PlayingSound? sound)
{
    public readonly int id = id;
    public readonly PlayingSound? sound = sound;

    public bool active => sound != null && sound.id == id;

    public void Stop()
    {
        if (active)
            SFXManager.StopSound(sound!);
    }
}
