using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Sound;

namespace Deadbounce.Content.Blasts;

/// <summary>Registers its sounds from the moment its object is made, so that a pooled effect parked unseen still brings them.</summary>
public sealed class EffectSounds : Component
{
    public SoundEffect[] soundEffects = [];

    protected override void WhenCreated() => SFXManager.AddSounds(soundEffects);

    protected override void WhenDestroyed() => SFXManager.RemoveSounds(soundEffects);
}
