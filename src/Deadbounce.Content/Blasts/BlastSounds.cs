using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Play.Blasts;
using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Content.Blasts;

/// <summary>
/// The sounds of blasts and fire. Every construct that makes them registers them while it stands in the level, and
/// so do the pooled blasts and flames, whose first copies are made when the level is set up: a level with no
/// construct still hears its grenades and fire bottles.
/// </summary>
public static class BlastSounds
{
    public const string folder = "Sounds/";
    public const string fireWhoosh = "fire_whoosh";
    public const string barrelHit = "barrel_hit";

    public static SFXList Add(SceneObject root) => root.Add(new SFXList { soundEffects = Effects() });

    /// <summary>On a pooled effect: registered as soon as a copy is made, before the pool parks it.</summary>
    public static EffectSounds AddToEffect(SceneObject root) => root.Add(new EffectSounds { soundEffects = Effects() });

    private static SoundEffect[] Effects()
    {
        var effects = new List<SoundEffect>();
        foreach (var (name, limited) in new[] { (Explosion.explosionSound, false), (Flame.flameSound, true), (fireWhoosh, false), (barrelHit, false) })
        {
            if (Assets.Exists(folder + name) && Assets.Load<AudioClip>(folder + name) is { } clip)
                effects.Add(new SoundEffect { name = name, sound = clip, limitAmount = limited });
        }
        return [.. effects];
    }
}
