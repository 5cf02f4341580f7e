using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Play.Blasts;
using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Content.Blasts;

/// <summary>The sounds of blasts and fire, registered by every construct that makes them while it stands in the level.</summary>
public static class BlastSounds
{
    public const string folder = "Sounds/";
    public const string fireWhoosh = "fire_whoosh";
    public const string barrelHit = "barrel_hit";

    public static SFXList Add(SceneObject root)
    {
        var effects = new List<SoundEffect>();
        foreach (var (name, limited) in new[] { (Explosion.explosionSound, false), (Flame.flameSound, true), (fireWhoosh, false), (barrelHit, false) })
        {
            if (Assets.Exists(folder + name) && Assets.Load<AudioClip>(folder + name) is { } clip)
                effects.Add(new SoundEffect { name = name, sound = clip, limitAmount = limited });
        }
        return root.Add(new SFXList { soundEffects = [.. effects] });
    }
}
