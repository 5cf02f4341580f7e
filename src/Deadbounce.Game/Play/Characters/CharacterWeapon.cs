/*
 * Poses a held gun between two regimes and plays a shot's visible and audible effects. WhenCreated
 * readies the shell pool and the sounds, and WhenDestroyed releases them. UpdateIK is driven from
 * outside: its first call only starts Initialize, which measures the grips, and later calls place
 * the gun and then hand each WeaponAnchor its IK goal. The shared _ikWeight decides who leads, the
 * hands at 0 or the gun at 1. Fire starts the flash and shell routines side by side, each keeping
 * its own timing.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Cameras;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Play.Animation;

namespace Deadbounce.Game.Play.Characters;

/// <summary>
/// The gun a character aims. Relaxed, it follows the hands; aiming, the aim places it and IK pulls the hands onto
/// its grips. Firing plays its reload, muzzle flash, camera kick and an ejected shell.
/// </summary>
public sealed class CharacterWeapon : Component
{
    public const string ReloadClip = "reload";
    public const string FireState = "Fire";
    public const string FireSound = "bullet_fire";
    public const float ShellLifetime = 20;
    private const int ShellPoolSize = 4;
    private const float FlashSeconds = 0.03f;
    private const float FlashDelay = 0.06f;
    private const float FlashHold = 0.34f;
    /// <summary>
    /// Added in world axes, so the shell shifts along Z by the same amount however the gun is
    /// turned.
    /// </summary>
    private static readonly Vector3 ShellNearer = new(0, 0, -3);

    public StateAnimator? animator;
    public WeaponAnchor[] anchors = [];
    public float muzzleOffset;
    public ClipPlayer? anim;
    public StateAnimator? muzzleFlash;
    public SoundCollection? sounds;
    public Transform? shellPosition;
    public RecycleableObject? shell;
    public float shellEjectionTime;
    public float shellEjectionVelocity;
    public bool ejectShellUp;

    private float _ikWeight;
    private Transform _transform = null!;
    /// <summary>
    /// Set as Initialize begins, not when it ends, so that later UpdateIK calls do not start it
    /// again.
    /// </summary>
    private bool _initialized;

    public float ikWeight
    {
        get => _ikWeight;
        set => _ikWeight = Math.Clamp(value, 0, 1);
    }

    protected override void WhenCreated()
    {
        _transform = Transform;
        muzzleFlash?.Object.SetActive(false);
        shell?.CreateRecycler(ShellPoolSize, true, null);
        if (anim is not null)
            _TEMP_PrecompiledAnimationFix.AddAnimation(anim);
        sounds?.LoadToManager();
    }

    protected override void WhenDestroyed()
    {
        shell?.DestroyRecycler();
        sounds?.UnloadFromManager();
    }

    /// <summary>From the animator's IK pass, or after the frame while the animator is off (during walks).</summary>
    public void UpdateIK()
    {
        if (!_initialized)
        {
            StartRoutine(Initialize());
            return;
        }
        if (anchors.Length == 0)
            return;
        float total = 0;
        foreach (var a in anchors)
            total += a.weightValue;
        var position = anchors[0].weaponPosition;
        var rotation = anchors[0].weaponRotation;
        var share = total > 0 ? anchors[0].weightValue / total : 0;
        // Folds the grips' poses into one, a grip at a time, each pulling the result towards
        // itself by t.
        for (var j = 1; j < anchors.Length; j++)
        {
            var w = anchors[j].weightValue;
            var t = w / (share / j + w);
            // When all weights are zero, t is 0/0, which is NaN; taking 0 instead keeps the first
            // grip's pose.
            if (!float.IsFinite(t))
                t = 0;
            t = Math.Clamp(t, 0, 1);
            rotation = Quaternion.Slerp(rotation, anchors[j].weaponRotation, t);
            position = Vector3.Lerp(position, anchors[j].weaponPosition, t);
            share += total > 0 ? w / total : 0;
        }
        // At _ikWeight 0 the gun goes fully to the pose the hands give; at 1 it stays where it was
        // placed; at 0.25 it covers three quarters of the way.
        var follow = Math.Clamp(1 - _ikWeight, 0, 1);
        _transform.SetPositionAndRotation(Vector3.Lerp(_transform.Position, position, follow), Quaternion.Slerp(_transform.Rotation, rotation, follow));
        // Runs after the gun has moved, because the IK goals are read from the grips' current
        // positions.
        foreach (var a in anchors)
            a.UpdateIK(animator, _ikWeight);
    }

    /// <summary>The shot's effects; <paramref name="dir"/> is the aim times -100, the camera's kick.</summary>
    public void Fire(Vector3 dir)
    {
        anim?.Play(ReloadClip);
        StartRoutine(MuzzleFlash(dir));
        StartRoutine(EjectShell());
        sounds?.PlaySound(FireSound);
    }

    private IEnumerator Initialize()
    {
        _initialized = true;
        foreach (var a in anchors)
            a.Initialize(animator, _transform);
        // WeaponAnchor.Initialize asks for an identity hand rotation at full weight, so the joints
        // are read only at the end of the frame; the inverse of what they show becomes the offset
        // applied to later goals.
        yield return Wait.EndOfFrame;
        foreach (var a in anchors)
            a.CaptureIKOffset();
    }

    private IEnumerator MuzzleFlash(Vector3 dir)
    {
        // Without a muzzle flash the screen flash and the camera kick are skipped too.
        if (muzzleFlash is null)
            yield break;
        CameraScreenFlash.Flash(FlashSeconds);
        // The kick and the muzzle flash come 0.06 s after the screen flash, and the muzzle flash
        // is hidden at about 0.4 s.
        yield return Wait.Seconds(FlashDelay);
        CameraSpring.AddForce(dir);
        muzzleFlash.Object.SetActive(true);
        muzzleFlash.Play(FireState, 0, 0);
        yield return Wait.Seconds(FlashHold);
        muzzleFlash.Object.SetActive(false);
    }

    private IEnumerator EjectShell()
    {
        if (shell is null || shellPosition is null)
            yield break;
        yield return Wait.Seconds(shellEjectionTime);
        var ejected = shell.GetNext(shellPosition.Position + ShellNearer, shellPosition.Rotation);
        if (ejected.Get<Body>() is { } body)
        {
            // The sideways throw is negated, so a positive shellEjectionVelocity sends the shell
            // against shellPosition's right.
            body.Velocity = ejectShellUp ? shellPosition.Up * shellEjectionVelocity : shellPosition.Right * -shellEjectionVelocity;
            body.AngularVelocity = RandomUnit() * Rng.Range(10f, 15f);
        }
        yield return Wait.Seconds(ShellLifetime);
        // The shell may have gone during the long wait, so it is returned to its pool only if it
        // still exists.
        if (ejected.Exists)
            ejected.Free();
    }

    private static Vector3 RandomUnit()
    {
        var v = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        // A vector shorter than about 0.001 has no dependable direction, and normalizing zero
        // would give NaN, so a fixed axis stands in.
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
