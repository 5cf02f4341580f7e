/*
 * Turns touch input into an aimed shot and carries the character between firing points. SetManager
 * must come first, since it supplies the level and builds the path preview; until then EveryFrame
 * only relaxes the pose. EveryFrame follows one finger from its start to its release, moving the
 * reticle, posing the body and redrawing the preview, and a valid release starts the FireBullet
 * routine. That routine uses firing and _waiting to keep EveryFrame from aiming until the shot is
 * over. Move switches the animation off for a walk and back on at arrival, while MoverEvent adds
 * the sounds and camera kicks.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Cameras;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Time = Deadbounce.Engine.Timing.Time;

namespace Deadbounce.Game.Play.Characters;

/// <summary>
/// The player character of a level. It reads the aiming finger each frame, places the reticle on the level's
/// plane, poses the body through its animation driver and draws the shot's path ahead; a release after a long
/// enough hold fires. Between turns it walks the route to the next firing point.
/// </summary>
public sealed class Character : Component, ITriggerHandler, ILevelCharacter
{
    public const string ResourceFolder = "Characters/";
    public const string ReticleResource = "UI/reticle";
    public const string GlowProperty = "_Intensity";
    public const float GlowFadeSeconds = 0.5f;

    /// <summary>A finger nearer than this to the muzzle cancels the aim.</summary>
    public const float CancelDistance = 4;

    /// <summary>A shorter hold is a tap, not a shot.</summary>
    public const float MinimumHold = 0.5f;

    /// <summary>How long after a shot leaves no other can be fired.</summary>
    public const float AfterShotBlock = 1;

    public const string FootstepLeftSound = "player_footstep_left";
    public const string FootstepRightSound = "player_footstep_right";
    public const string LadderLeftSound = "player_ladder_left";
    public const string LadderRightSound = "player_ladder_right";
    public const string LandSound = "player_land";

    /// <summary>
    /// Downward camera kicks: a rung gives a third of a step's, a landing twice a step's.
    /// </summary>
    private static readonly Vector3 StepKick = new(0, -7.5f, 0);
    private static readonly Vector3 RungKick = new(0, -2.5f, 0);
    private static readonly Vector3 LandKick = new(0, -15, 0);

    /// <summary>Chosen when a level names no character; the item settings set it.</summary>
    public static string defaultCharacter = "";

    public Bullet? bulletPrefab;
    public Vector3 firePoint;
    public CharacterAnimation? characterAnimation;
    public string displayName = "";
    public Color drawColor = Color.White;
    public Sprite? sprite;
    public Sprite? weaponSprite;
    public Sprite? loseSprite;
    public CharacterMover? mover;
    public SoundCollection? playerSounds;
    public bool allowAiming = true;
    public bool allowFiring = true;

    public bool aiming = true;
    public bool firing;
    public bool touched;

    private Transform? _reticle;
    private ICharacterLevel? _manager;
    private MaterialFader? _laserFader;
    private Transform _transform = null!;
    /// <summary>
    /// Entry 1 is the newest finger direction and entry 0 the one before it, which is the one aimed
    /// along.
    /// </summary>
    private readonly Vector3[] _previousTouchDirections = new Vector3[2];
    private float _holdTime;
    /// <summary>
    /// Stays set through the delay before the shot and the block after it, so it outlasts firing.
    /// </summary>
    private bool _waiting;
    /// <summary>
    /// Set while a second uncaught finger is down, which freezes the reticle where it is.
    /// </summary>
    private bool _locked;
    private BulletPathDrawer? _drawer;
    private bool _soundToggle;

    /// <summary>
    /// Static state can outlive a run, so the chosen default is emptied on a runtime reset.
    /// </summary>
    static Character() => Runtime.OnReset(static () => defaultCharacter = "");

    /// <summary>
    /// A field cannot implement an interface property, so these members pass the public fields
    /// through.
    /// </summary>
    bool ILevelCharacter.allowAiming
    {
        get => allowAiming;
        set => allowAiming = value;
    }

    bool ILevelCharacter.allowFiring
    {
        get => allowFiring;
        set => allowFiring = value;
    }

    bool ILevelCharacter.aiming => aiming;

    bool ILevelCharacter.touched => touched;

    bool ILevelCharacter.firing => firing;

    public Transform? reticle => _reticle;

    public ICharacterLevel? manager => _manager;

    public bool locked => _locked;

    public bool waiting => _waiting;

    /// <summary>The path preview: the arcs that the next shot will follow, as last drawn.</summary>
    public BulletPathDrawer? drawer => _drawer;

    /// <summary>The muzzle in world space.</summary>
    public Vector3 muzzle => _transform.TransformPoint(firePoint);

    public static Template? LoadCharacter(string n) =>
        Assets.Load<Template>(ResourceFolder + GetAppropriateCharacterName(n)) ?? Assets.Load<Template>(ResourceFolder + n);

    public static string GetAppropriateCharacterName(string name) => name.Length == 0 ? defaultCharacter : name;

    /// <summary>Every character template, after an empty first entry, for the authoring lists.</summary>
    public static List<Template?> LoadCharacterList()
    {
        var list = new List<Template?> { null };
        list.AddRange(Assets.LoadAll<Template>(ResourceFolder.TrimEnd('/')));
        return list;
    }

    protected override void WhenCreated()
    {
        _transform = Transform;
        // Without the reticle asset a bare object stands in, so aiming still has a transform to
        // move.
        if (Assets.Exists(ReticleResource) && Assets.Load<Template>(ReticleResource) is { } reticleTemplate)
            _reticle = reticleTemplate.Clone().Transform;
        else
            _reticle = new SceneObject("Reticle").Transform;
        _reticle.Position = muzzle;
    }

    protected override void WhenDestroyed()
    {
        // The reticle is an object of its own and would outlast the character; it may also have
        // been destroyed already.
        if (_reticle is { Object.Exists: true })
            _reticle.Object.Destroy();
    }

    public void SetManager(LevelManager m) => SetManager(new LevelManagerControl(m));

    public void SetManager(ICharacterLevel m)
    {
        _manager = m;
        // Once a drawer exists, a later call replaces only the manager. With no bullet prefab
        // there is neither preview nor glow.
        if (_drawer is not null || bulletPrefab is null)
            return;
        _drawer = bulletPrefab.bulletMoveSettings?.GetPathDrawer(_transform, bulletPrefab, m.points);
        _laserFader = new MaterialFader([_drawer?.material, ReticleMaterial()], GlowProperty, GlowFadeSeconds);
    }

    public void LevelStart() => characterAnimation?.StartLevel();

    public void Aim() => aiming = true;

    /// <summary>Walks the move points (or back along them) and gives the walk's length in seconds.</summary>
    public float Move(SelectedPlayerPathMovePoint[] points, Action? callback, bool reverse)
    {
        characterAnimation?.DisableAnimation();
        var body = Get<Collider>();
        // With its collider off the character sets off no triggers while walking back; Arrive
        // turns it on again.
        if (reverse && body is not null)
            body.Enabled = false;
        // With no mover the walk ends at once, so the callback runs before Move returns 0.
        if (mover is null)
        {
            Arrive();
            return 0;
        }
        return mover.Move(points, Arrive, MoverEvent, reverse);

        void Arrive()
        {
            // Animation and collider are restored before the callback, which may therefore start
            // the next move.
            characterAnimation?.EnableAnimation();
            if (reverse && body is not null)
                body.Enabled = true;
            callback?.Invoke();
        }
    }

    public void Celebrate() => characterAnimation?.Celebrate();

    public void WinLevel() => characterAnimation?.WinLevel();

    /// <summary>A foot or hand touches down during a walk.</summary>
    public void MoverEvent()
    {
        var type = mover?.currentPointType ?? PlayerPointType.WALK;
        // The toggle alternates left and right for steps and rungs; any other point type counts as
        // a landing.
        var (sound, kick) = type switch
        {
            PlayerPointType.WALK => (_soundToggle ? FootstepRightSound : FootstepLeftSound, StepKick),
            PlayerPointType.CLIMB => (_soundToggle ? LadderRightSound : LadderLeftSound, RungKick),
            _ => (LandSound, LandKick),
        };
        playerSounds?.PlaySound(sound);
        CameraSpring.AddForce(kick);
        _soundToggle = !_soundToggle;
    }

    void ITriggerHandler.WhenTriggerEntered(Collider other) => other.Object.Get<IPlayerActivated>()?.Activate();

    protected override void EveryFrame()
    {
        // This comes before the early returns so that the glow keeps fading while aiming is
        // blocked.
        _laserFader?.Update();
        if (!allowAiming || firing || _waiting || characterAnimation is null)
            return;
        characterAnimation.Relax();
        if (_manager is null || _manager.controlDisabled || _manager.powerupSelected)
            return;
        var inputs = InputManager.inputs;
        if (inputs.Length == 0)
            return;
        var finger = inputs[0];
        if (!finger.uncaught)
            return;
        if (finger.inputPhase == InputPhase.BEGAN)
        {
            _holdTime = 0;
            touched = true;
            _locked = false;
            _manager.HideButtons();
        }
        // A cancelled aim clears touched, so the same finger is ignored until a new touch begins.
        if (finger.inputPhase == InputPhase.NONE || !touched)
            return;
        _locked = inputs.Length > 1 && inputs[1].inputPhase != InputPhase.NONE && inputs[1].uncaught;
        var m = muzzle;
        Vector3 target;
        if (_locked && _reticle is not null)
        {
            // The direction history is left alone here, so the aim holds still however the first
            // finger moves.
            target = _reticle.Position;
        }
        else
        {
            target = OnPlane(finger.cameraRay);
            var toTarget = target - m;
            _previousTouchDirections[0] = _previousTouchDirections[1];
            // A finger right on the muzzle has no direction, and normalizing a zero vector would
            // give NaN.
            _previousTouchDirections[1] = toTarget.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(toTarget);
            // Cancelling returns before the release check, so lifting the finger here fires
            // nothing.
            if (toTarget.Length() < CancelDistance)
            {
                touched = false;
                characterAnimation.Idle();
                _manager.ShowButtons();
                return;
            }
        }
        var reach = (target - m).Length();
        // The older of the two kept directions: the aim trails the finger by one computed frame.
        var aim = _previousTouchDirections[0];
        // The distance is this frame's but the direction the previous one's: if the finger goes
        // from (1, 0, 0) to (0, 1, 0) at reach 10, the reticle lies at m + (10, 0, 0).
        if (_reticle is not null)
            _reticle.Position = m + aim * reach;
        var reticlePosition = _reticle?.Position ?? target;
        // The returned r is the distance along the aim from m at which both the preview and the
        // bullet start.
        var r = characterAnimation.Aim(firePoint, aim, reticlePosition);
        if (characterAnimation.looking)
            _laserFader?.SetValue(1);
        _drawer?.Draw(m + aim * r, reticlePosition);
        // Time spent locked counts as holding too, and so does the frame of the release.
        _holdTime += Time.DeltaTime;
        if (finger.inputPhase != InputPhase.ENDED)
            return;
        _manager.ShowButtons();
        touched = false;
        if (_holdTime < MinimumHold || !allowFiring)
        {
            characterAnimation.Idle();
            return;
        }
        aiming = false;
        // The force points against the aim, and the returned delay holds the bullet back until the
        // animation is ready for it.
        var delay = characterAnimation.Fire(aim * -100);
        // Start and direction are fixed at the release, matching the path just drawn, whatever the
        // pose does during the delay.
        StartRoutine(FireBullet(m + aim * r, aim, delay));
    }

    private IEnumerator FireBullet(Vector3 firePos, Vector3 dir, float delay)
    {
        // With a delay of 0.3 seconds, firing ends at 0.3 and _waiting at 1.3, when aiming becomes
        // possible again.
        firing = true;
        _waiting = true;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        firing = false;
        if (bulletPrefab is not null && Template.Clone(bulletPrefab.Object).Get<Bullet>() is { } bullet && _manager is not null)
        {
            // The level is told of the bullet before it is launched.
            _manager.FireBullet(bullet);
            var bounds = GridUtils.GetGridBounds(_manager.gridWidth, _manager.gridHeight);
            // The drawer goes along so that the bullet can follow the arcs as last drawn.
            bullet.Fire(firePos, dir, new Bounds(bounds.center, bounds.size), _drawer);
        }
        // The block applies even if no bullet could be made.
        yield return Wait.Seconds(AfterShotBlock);
        _waiting = false;
    }

    /// <summary>Where a camera ray meets the level's plane z = 0; the ray's origin when it runs parallel to it.</summary>
    private static Vector3 OnPlane(InputRay ray)
    {
        var dz = ray.direction.Z;
        // A ray almost parallel to the plane would divide by nearly zero and throw the target far
        // away.
        if (MathF.Abs(dz) < 1e-6f)
            return ray.origin;
        // Solves origin.Z + t * dz = 0: from z = -10 with dz = 0.5, t is 20.
        var t = -ray.origin.Z / dz;
        return ray.origin + ray.direction * t;
    }

    /// <summary>
    /// Gives null when the reticle has no renderer, so the fader's list can hold a null.
    /// </summary>
    private Material? ReticleMaterial() => _reticle?.Object.GetInChildren<Renderer>()?.SharedMaterial;
}
