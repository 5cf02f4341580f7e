using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Characters;

/// <summary>Poses a character for aiming, firing, idling and celebrating through its state animator.</summary>
public abstract class CharacterAnimation : Component
{
    public const string StartLevelState = "Start Level";
    public const string IdleState = "Idle";
    public const string AimState = "Aim";

    public StateAnimator? animator;
    public string[] celebrations = [];
    public string[] levelWinCelebrations = [];

    /// <summary>The aim has settled on its target, so the preview may glow.</summary>
    public abstract bool looking { get; }

    /// <summary>Poses the aim along <paramref name="dir"/> and gives the distance from the fire point to the visible muzzle.</summary>
    public abstract float Aim(Vector3 firePos, Vector3 dir, Vector3 reticlePos);

    public abstract void Relax();

    /// <summary>Plays the shot and gives the seconds until the bullet leaves.</summary>
    public abstract float Fire(Vector3 dir);

    public abstract void Idle();

    public void StartLevel() => animator?.Play(StartLevelState);

    public void EnableAnimation()
    {
        if (animator is not null)
            animator.Enabled = true;
    }

    public void DisableAnimation()
    {
        if (animator is not null)
            animator.Enabled = false;
    }

    public bool animationEnabled => animator is { Enabled: true };

    public void Celebrate() => PlayRandom(celebrations);

    public void WinLevel() => PlayRandom(levelWinCelebrations);

    /// <summary>Degrees between the aim and straight up: 0 up, 90 level, 180 down; 0 for no aim.</summary>
    public static float AngleFromUp(Vector3 dir)
    {
        if (dir.LengthSquared() <= 0)
            return 0;
        var cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(dir), Vector3.UnitY), -1, 1);
        return MathF.Acos(cos) * Rotations.Rad2Deg;
    }

    private void PlayRandom(string[] states)
    {
        if (states.Length > 0)
            animator?.Play(states[Rng.Range(0, states.Length)]);
    }
}
