/*
 * Plays the aim and throw states of a character with a ball in hand. Aim stores the angle and Fire
 * hands that stored angle to the throw, ignoring its own direction, so an aim has to come first.
 * Fire also starts the routine that hides the ball, and the next Aim shows it again.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Sound;

namespace Deadbounce.Game.Play.Characters;

/// <summary>Aims a throw: the body winds up along the aim with the ball in hand, then throws at the aimed angle.</summary>
public sealed class CharacterAnimationThrow : CharacterAnimation
{
    public const string ThrowState = "Throw";
    public const string ThrowAngleParameter = "Throw Angle";
    public const string ThrowSound = "throw";

    public SceneObject? ball;
    public float fireDelay = 0.3f;
    public SoundCollection? sounds;

    private float _lookAngle;
    private float _lookWeight;

    public override bool looking => _lookWeight > 0.95f;

    protected override void WhenCreated() => sounds?.LoadToManager();

    protected override void WhenDestroyed() => sounds?.UnloadFromManager();

    public override float Aim(Vector3 firePos, Vector3 dir, Vector3 reticlePos)
    {
        var a = AngleFromUp(dir);
        // Scales 0 to 180 degrees down to 0 to 1, so a level aim gives 90 / 180 = 0.5.
        _lookAngle = a / 180;
        _lookWeight = 1;
        animator?.Play(AimState, 0, a / 180);
        ball?.SetActive(true);
        return 3;
    }

    public override void Relax() => _lookWeight = 0;

    public override float Fire(Vector3 dir)
    {
        animator?.SetFloat(ThrowAngleParameter, _lookAngle);
        animator?.Play(ThrowState, 0, 0);
        StartRoutine(HideBall());
        sounds?.PlaySound(ThrowSound);
        return fireDelay;
    }

    public override void Idle() => animator?.Play(IdleState);

    private IEnumerator HideBall()
    {
        // Waits the same delay that Fire returns, so the ball leaves the hand as the bullet
        // appears.
        yield return Wait.Seconds(fireDelay);
        ball?.SetActive(false);
    }
}
