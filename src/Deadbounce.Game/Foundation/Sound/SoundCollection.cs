/*
 * Holds an array of sounds that can be added to or removed from SFXManager's registry, or played
 * directly from here. PlaySound finds its record with GetSound and passes it on, so SFXManager
 * must be initialized but the sounds need no registration.
 */
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Foundation.Sound;

/// <summary>A named set of sounds; it can play its own records whether or not they are registered.</summary>
public sealed class SoundCollection : Asset
{
    public SoundEffect[] soundEffects = [];

    public void LoadToManager() => SFXManager.AddSounds(soundEffects);

    public void UnloadFromManager() => SFXManager.RemoveSounds(soundEffects);

    public SoundEffect? GetSound(string name)
    {
        // The first record with the name wins, and an unknown name gives null, which PlaySound
        // turns into an inactive default reference.
        foreach (var s in soundEffects)
        {
            if (s.name == name)
                return s;
        }
        return null;
    }

    public SoundReference PlaySound(string name, bool loop = false, float delay = 0, float pitch = 1, float pitchRange = 0, bool force = true, float volumeMultiplier = 1) =>
        PlaySound(GetSound(name), loop, delay, pitch, pitchRange, force, volumeMultiplier);

    public SoundReference PlaySound(SoundEffect? s, bool loop = false, float delay = 0, float pitch = 1, float pitchRange = 0, bool force = true, float volumeMultiplier = 1) =>
        s == null ? default : SFXManager.PlaySound(s, loop, delay, pitch, pitchRange, force, volumeMultiplier);
}
