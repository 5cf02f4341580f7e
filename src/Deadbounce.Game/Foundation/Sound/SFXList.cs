using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Sound;

/// <summary>Registers its sounds while it lives; a persistent list outlives its scene.</summary>
public sealed class SFXList : Component
{
    public SoundEffect[] soundEffects = [];
    public bool persistent;

    protected override void WhenCreated()
    {
        if (persistent)
            Object.KeepAcrossScenes();
    }

    protected override void WhenStarted() => SFXManager.AddSounds(soundEffects);

    protected override void WhenDestroyed() => SFXManager.RemoveSounds(soundEffects);
}
