using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;
using Time = Deadbounce.Engine.Timing.Time;

namespace Deadbounce.Game.Play.Characters;

/// <summary>Aims a gun: the body sweeps with the aim, the gun is placed along it, the hands reach for its grips and the head looks at the reticle.</summary>
public sealed class CharacterAnimationWeapon : CharacterAnimation, IAnimatorIK
{
    public const string RecoilState = "Shooting Recoil";

    /// <summary>Weights move towards their targets by this much a second.</summary>
    private const float WeightRate = 5;

    public CharacterWeapon? weapon;

    /// <summary>Over the aim angle 0 (up) to 1 (down): how far out the gun is held, as a share of <see cref="maxWeaponDistance"/>.</summary>
    public Curve weaponDistanceCurve = Curve.Constant(0, 1, 1);

    public float maxWeaponDistance = 1;

    private Transform? _weaponTransform;
    private int _idleHash;
    private int _aimHash;
    private int _recoilHash;
    private float _targetIkValue;
    private Vector3 _targetLookPoint;
    private float _targetLookValue;
    private float _ikWeight = 1;
    private float _lookWeight;
    private bool _aiming;
    private float _aimDirection;

    public override bool looking => _lookWeight > 0.95f;

    public float ikWeight => _ikWeight;

    public float aimAngle => _aimDirection;

    protected override void WhenCreated()
    {
        _weaponTransform = weapon?.Transform;
        _idleHash = StateAnimator.StringToHash(IdleState);
        _aimHash = StateAnimator.StringToHash(AimState);
        _recoilHash = StateAnimator.StringToHash(RecoilState);
    }

    public override float Aim(Vector3 firePos, Vector3 dir, Vector3 reticlePos)
    {
        var a = AngleFromUp(dir);
        _aimDirection = a;
        _aiming = true;
        var d = weaponDistanceCurve.Evaluate(a / 180) * maxWeaponDistance;
        animator?.Play(_aimHash, 0, a / 180);
        _targetIkValue = 1;
        _targetLookValue = 1;
        _targetLookPoint = reticlePos;
        if (_weaponTransform is not null && dir.LengthSquared() > 0)
        {
            // Turned about z only, so that a cut-out gun never tips out of the picture's plane.
            _weaponTransform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(dir.Y, dir.X));
            _weaponTransform.LocalPosition = firePos + dir * d;
        }
        return d + (weapon?.muzzleOffset ?? 0);
    }

    public override void Relax()
    {
        _aiming = false;
        _targetIkValue = 0;
        _targetLookValue = 0;
    }

    public override float Fire(Vector3 dir)
    {
        animator?.Play(_recoilHash, 0, 0);
        weapon?.Fire(dir);
        return 0;
    }

    public override void Idle() => animator?.Play(_idleHash);

    protected override void AfterFrame()
    {
        var step = WeightRate * Time.DeltaTime;
        _ikWeight = Math.Clamp(Vectors.MoveTowards(_ikWeight, _targetIkValue, step), 0, 1);
        _lookWeight = Math.Clamp(Vectors.MoveTowards(_lookWeight, _targetLookValue, step), 0, 1);
        if (weapon is null)
            return;
        weapon.ikWeight = _ikWeight;
        if (!animationEnabled)
            weapon.UpdateIK();
    }

    public void DuringIK(StateAnimator animator)
    {
        weapon?.UpdateIK();
        animator.SetLookAtPosition(_targetLookPoint);
        animator.SetLookAtWeight(_targetLookValue);
    }

    public override string ToString() => $"{base.ToString()} ({(_aiming ? "aiming" : "relaxed")})";
}
