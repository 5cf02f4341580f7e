using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Blasts;
using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Game.Play.Level;

/// <summary>
/// The foundation services level play calls: camera kicks, shakes and breathing, sounds by name, the first finger's
/// phase and the holiday windows. Each entry is wired to its service at start-up; until then it does nothing.
/// </summary>
public static class PlayServices
{
    /// <summary>Shakes the camera by offsets within the range for the seconds of game time.</summary>
    public static Action<Vector2, float> shake = static (_, _) => { };

    /// <summary>Kicks the camera's spring.</summary>
    public static Action<Vector3> springKick = static _ => { };

    /// <summary>The idle camera sway's multiplier.</summary>
    public static Action<float> breathe = static _ => { };

    /// <summary>Plays a sound by name, forced, once, at volume 1.</summary>
    public static Action<string> playSound = static _ => { };

    /// <summary>Plays a sound of an object's own collection by name.</summary>
    public static Action<Component, string> playOwnSound = static (_, name) => playSound(name);

    public static Action stopAllSounds = static () => { };

    /// <summary>The phase of the first finger slot: none 0, began 1, held 2, ended 3.</summary>
    public static Func<int> firstFingerPhase = static () => 0;

    /// <summary>Switches touch input on with its finger slots.</summary>
    public static Action<int> initializeTouches = static _ => { };

    /// <summary>A blast at the position with the radius and force, ignoring one collider, with the default sound.</summary>
    public static Action<Vector3, float, float, Engine.Physics.Collider?> explode = static (p, r, f, ignore) => Explosion.CreateExplosion(p, r, f, ignore, "");

    /// <summary>The small explosion effect at the position.</summary>
    public static Action<Vector3> smallExplosion = Explosion.CreateExplosionEffectSmall;

    /// <summary>A flame touches the collider at the position.</summary>
    public static Action<Engine.Physics.Collider, Vector3> flameContact = static (c, p) => Flame.OnFlameCollision(p, c);

    /// <summary>A capsule flame attached to the transform: radius, and duration (negative: as long as the transform lives).</summary>
    public static Action<Transform, float, float> attachFlame = static (t, r, d) => Flame.CreateCapsuleFlame(t, Vector3.Zero, r, 0, d, false);

    /// <summary>The theme that dresses a level whose record names these theme settings; none plays the level plain.</summary>
    public static Func<Asset?, ILevelTheme?> levelTheme = static _ => null;

    public static Func<bool> isHalloween = static () => false;

    public static Func<bool> isChristmas = static () => false;

    public static Func<bool> isEaster = static () => false;
}
