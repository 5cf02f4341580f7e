/*
 * Turns pairs of sound name and clip name into a SoundCollection, for a character's steps and for
 * the shot its gun plays.
 */
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Foundation.Sound;

namespace Deadbounce.Content.Characters;

/// <summary>A character's sounds by the names the game plays, each from the baked clip of the same name where there is one.</summary>
public static class CharacterSounds
{
    public const string Folder = "Sounds/";

    /// <summary>
    /// The two names may differ: a gun pairs CharacterWeapon.FireSound with its own shot clip.
    /// </summary>
    public static SoundCollection Collection(params (string Name, string Clip)[] sounds)
    {
        var effects = new List<SoundEffect>();
        foreach (var (name, clip) in sounds)
        {
            // A clip that is absent or loads as null is skipped, so the collection can hold fewer
            // sounds than were asked for, or an empty array.
            if (Assets.Exists(Folder + clip) && Assets.Load<AudioClip>(Folder + clip) is { } audio)
                effects.Add(new SoundEffect { name = name, sound = audio });
        }
        return new SoundCollection { soundEffects = effects.ToArray() };
    }

    public static SoundCollection Steps() => Collection(
        ("player_footstep_left", "player_footstep_left"), ("player_footstep_right", "player_footstep_right"),
        ("player_ladder_left", "player_ladder_left"), ("player_ladder_right", "player_ladder_right"),
        ("player_land", "player_land"), ("player_slide_long", "player_slide_long"), ("player_slide_short", "player_slide_short"));
}
