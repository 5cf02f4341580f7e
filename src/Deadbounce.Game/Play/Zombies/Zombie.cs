/*
 * Runs one zombie through spawning, aiming at bullets, losing armour, dying and being rewound.
 * Spawn prepares an inactive ragdoll, and the kill methods pose that ragdoll from the living
 * joints before OnKilled hides the figure and reports the death. StartTurn stores the object's
 * layer, which Rewind and Revive later use to restore the armour state. Revive has the ragdoll
 * reassemble, and its OnRevived callback brings the figure back with a fresh ragdoll. Each frame's
 * head pose is eased from the last one, so the tracking methods share the stored head angles.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Play.Animation;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>
/// The target: an animated figure on one cell of a play area. A kill hands it over to its ragdoll and tells the level
/// manager; a rewind of the killing shot brings it back.
/// </summary>
public sealed class Zombie : Component, ISpawnableZombie, IBulletHitHandler, IPointZombie
{
    public const int DEFAULT_LAYER = 8;
    /// <summary>
    /// The layer doubles as the armour state: DetachArmor, Rewind and Revive compare against it to
    /// decide whether there are pieces to knock off or bring back.
    /// </summary>
    public const int ARMOR_LAYER = 22;
    public const string spawnClip = "spawn";
    public const string idleClip = "idle_A";
    public const string rotateClip = "rotate";
    public const string armorSound = "zombie_armor";
    public const string shootSound = "zombie_shoot";
    public const string impactSound = "zombie_impact";
    /// <summary>
    /// A squared distance, so it stands for 20 units.
    /// </summary>
    private const float CloseExplosionSqr = 400;

    public Action<Zombie, int, Vector3>? onKilled;
    public ZombieJoint?[] joints = [];
    public ArmorPiece?[] armorPieces = [];
    public Collider?[] colliders = [];
    public ClipPlayer? zombieAnimation;
    public Template? ragdollPrefab;
    public ZombieFire? fire;
    public Renderer? meshRenderer;
    public Material? highlightMaterial;
    public Vector3 pointsPosition = new(0, 6, 0);
    public Transform? head;
    public Vector3 eyeRotationOffset;
    public Vector3 headRotationLimits;
    public Vector3 headRotationSpeed = new(180, 180, 180);
    public Color zombieColor = Color.White;
    public Body? halloweenHat;
    public SceneObject? christmasHat;
    public SceneObject? easterHat;
    public Transform? jawBone;
    public Vector3 jawBoneHatRotation;
    public bool targeted;
    public IPointDisplay? pointDisplay;

    private GridPoint _point;
    private ZombieRagdoll? _ragdoll;
    private Material? _defaultMaterial;
    private bool _dead;
    private bool _flamesReserved;
    private readonly Dictionary<string, ZombieJoint> _organizedJoints = new();
    /// <summary>
    /// The layer at the start of the turn; 0 is taken to mean that no turn has been recorded.
    /// </summary>
    private int _previousTurnLayer;
    private Transform? _transform;
    private float _previousRotationWeight;
    private float _previousRotationAmount;
    /// <summary>
    /// The eased head angles last written to the head, or the animation's own angles until the head
    /// has first looked at something.
    /// </summary>
    private Vector3 _previousHeadEulers;
    /// <summary>
    /// Stays true after the first look, so the head eases back from its last pose instead of
    /// snapping to the animation.
    /// </summary>
    private bool _viewedBullet;
    /// <summary>
    /// Set by Revive and kept from then on; head tracking and explosion reactions return early
    /// while it is true.
    /// </summary>
    private bool _revived;

    public GridPoint point
    {
        get => _point;
        set => _point = value;
    }

    public ZombieRagdoll? ragdoll
    {
        get => _ragdoll;
        set => _ragdoll = value;
    }

    public int multiplier => LevelManager.rampage ? 2 : 1;

    string IPointTarget.pointName => Name;

    bool IPointTarget.targeted
    {
        get => targeted;
        set => targeted = value;
    }

    IPointDisplay? IPointTarget.pointDisplay
    {
        get => pointDisplay;
        set => pointDisplay = value;
    }

    bool IPointTarget.present => Exists && Object.ActiveInHierarchy;

    public bool dead => _dead;

    public bool revived => _revived;

    public IReadOnlyDictionary<string, ZombieJoint> organizedJoints => _organizedJoints;

    protected override void WhenCreated()
    {
        _transform = Transform;
        Object.Name = Object.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        // Taken before any highlight is applied, so that HighlightMaterial can put it back.
        _defaultMaterial = meshRenderer?.SharedMaterial;
        fire?.Initialize();
        // Comes before Spawn makes the ragdoll, so hats out of season are gone when
        // PassThroughRagdoll gathers colliders.
        KeepHolidayHats();
        foreach (var joint in joints)
        {
            // Joints are keyed by name for the ragdoll and the fire; of two with the same name,
            // the later one wins.
            if (joint is not null)
                _organizedJoints[joint.jointName] = joint;
        }
        if (armorPieces.Length > 0)
            SetLayer(ARMOR_LAYER);
        if (zombieAnimation is not null)
            _TEMP_PrecompiledAnimationFix.AddAnimation(zombieAnimation);
    }

    public void Spawn(GridPoint p)
    {
        _point = p;
        if (Object.Get<Collider>() is { } own)
            own.Enabled = true;
        CreateRagdoll();
        // Each zombie brings the flames that all its fire nodes would burn with, once, at its first spawn.
        if (!_flamesReserved)
        {
            _flamesReserved = true;
            Fire.Flame.ReserveBurningFlames(fire?.fireNodes.Length ?? 0);
        }
    }

    /// <summary>
    /// Makes the ragdoll for the coming death ahead of time and keeps it inactive. It runs at each
    /// spawn and again after each revival; without a template the kill methods skip the ragdoll.
    /// </summary>
    public void CreateRagdoll()
    {
        if (ragdollPrefab is null)
            return;
        var made = ragdollPrefab.Clone(Transform.Position, Quaternion.Identity);
        made.SetActive(false);
        _ragdoll = made.Get<ZombieRagdoll>();
        PassThroughRagdoll(made);
    }

    /// <summary>Armour and the hat come off where the ragdoll takes the zombie's place: they must not shove it apart.</summary>
    private void PassThroughRagdoll(SceneObject ragdoll)
    {
        var loose = new List<Collider>();
        foreach (var piece in armorPieces)
            piece?.Object.GetAllInChildren(loose, includeInactive: true);
        halloweenHat?.Object.GetAllInChildren(loose, includeInactive: true);
        if (loose.Count == 0)
            return;
        var parts = new List<Collider>();
        ragdoll.GetAllInChildren(parts, includeInactive: true);
        // Each loose collider is paired with each ragdoll collider: 3 armour colliders and 10
        // parts give 30 ignored pairs.
        foreach (var a in loose)
        {
            foreach (var b in parts)
                Physics.IgnoreCollision(a, b);
        }
    }

    /// <summary>
    /// Holds the figure in the first frame of its spawn clip, with colliders off until
    /// FinalizeSpawn turns them on.
    /// </summary>
    public void SetInSpawn()
    {
        SetColliders(false);
        if (zombieAnimation is { } anim && anim[spawnClip] is { } spawn)
        {
            anim.Stop();
            spawn.Enabled = true;
            spawn.Time = 0;
            spawn.Weight = 1;
            // Sample applies the pose while the clip is enabled at full weight; disabling it
            // afterwards keeps it from playing on.
            anim.Sample();
            spawn.Enabled = false;
        }
    }

    public void PlaySpawn()
    {
        if (zombieAnimation is not { } anim || !anim.Play(spawnClip))
            return;
        // A random starting phase keeps zombies that spawn together from idling in step.
        if (anim.PlayQueued(idleClip) is { } idle)
            idle.NormalizedTime = Rng.Value;
    }

    public void PlayIdle()
    {
        if (zombieAnimation is { } anim && anim.Play(idleClip) && anim[idleClip] is { } idle)
            idle.NormalizedTime = Rng.Value;
    }

    public void PlayReverseSpawn()
    {
        if (zombieAnimation is not { } anim || anim[spawnClip] is not { } spawn)
            return;
        anim.Play(spawnClip);
        spawn.Speed = -1;
        // With a speed of -1 the clip has to start at its end: one of 2 seconds runs from 2 down
        // to 0.
        spawn.Time = spawn.Length;
    }

    public void FinalizeSpawn() => SetColliders(true);

    public void Recycle() => Object.SetActive(false);

    public void DetachArmor(Vector3 force)
    {
        // The hat comes before the layer test because a zombie without armour can wear one too. A
        // hat that is already loose is not kinematic and gets no second push.
        if (halloweenHat is { Exists: true, isKinematic: true } hat)
        {
            hat.detectCollisions = true;
            hat.isKinematic = false;
            DrawnOffset.Keep(hat.Object, ArmorPiece.knockSettleSeconds);
            hat.Transform.SetParent(null);
            hat.AddForce(force, ForceMode.Impulse);
        }
        if (Object.Layer != ARMOR_LAYER)
            return;
        foreach (var piece in armorPieces)
            piece?.Detach(force);
    }

    /// <summary>A bullet knocks the armour off; the zombie lives, and the next ray can kill it.</summary>
    public void Hit(BulletHitInfo info)
    {
        DetachArmor(info.force);
        PlayServices.playOwnSound(this, armorSound);
        // Must follow DetachArmor, which does nothing once the layer is no longer the armour
        // layer.
        SetLayer(DEFAULT_LAYER);
    }

    /// <summary>
    /// Like the other kill methods, does nothing on a dead zombie, so one death is reported once.
    /// The ragdoll takes its pose from the joints before OnKilled deactivates the figure.
    /// </summary>
    public void Kill(Vector3 p, Vector3 force)
    {
        if (_dead)
            return;
        DetachArmor(force);
        PlayServices.playOwnSound(this, shootSound);
        _ragdoll?.Activate(_organizedJoints, p, force, zombieColor);
        OnKilled(Vector3.Zero, 0);
    }

    public void KillForce(Vector3 p, Vector3 force)
    {
        if (_dead)
            return;
        DetachArmor(force);
        PlayServices.playOwnSound(this, impactSound);
        _ragdoll?.Activate(_organizedJoints, p, force, zombieColor);
        // Unlike the other kills, this one reports the point of impact as the bonus position.
        OnKilled(p, 0);
    }

    public void KillExpolosion(Vector3 p, float radius, float force)
    {
        if (_dead)
            return;
        // Armour flies away from the blast: with the centre at the origin, the zombie at (0, 10,
        // 0) and a force of 5, the impulse is (0, 5, 0).
        DetachArmor(Vectors.Normalized(Transform.Position - p) * force);
        PlayServices.playOwnSound(this, impactSound);
        _ragdoll?.Explode(_organizedJoints, p, radius, force, zombieColor);
        OnKilled(Vector3.Zero, 0);
    }

    /// <summary>
    /// Reached from ZombieFire when its last node lights. It plays no sound, gives the armour a
    /// unit impulse upwards and activates the ragdoll without a hit.
    /// </summary>
    public void KillFire()
    {
        if (_dead)
            return;
        DetachArmor(Vector3.UnitY);
        _ragdoll?.Activate(_organizedJoints);
        OnKilled(Vector3.Zero, 0);
    }

    public void Flame(Vector3 pos)
    {
        if (!_dead)
            fire?.LightNearestNode(pos);
    }

    public void StartTurn() => _previousTurnLayer = Object.Layer;

    public void Rewind()
    {
        if (_previousTurnLayer == 0)
            return;
        if (!Object.ActiveSelf)
        {
            Object.SetActive(true);
            PlayIdle();
        }
        // Compared before SetLayer below, which would make the two layers equal and leave the
        // armour on the ground.
        if (_previousTurnLayer == ARMOR_LAYER && Object.Layer != ARMOR_LAYER)
            RewindArmor();
        SetLayer(_previousTurnLayer);
    }

    public void Revive()
    {
        if (!_dead || _ragdoll is not { } r)
            return;
        // Without a recorded turn the present layer is kept.
        SetLayer(_previousTurnLayer == 0 ? Object.Layer : _previousTurnLayer);
        if (_previousTurnLayer == ARMOR_LAYER)
            RewindArmor();
        _revived = true;
        fire?.OnZombieRevived(_organizedJoints);
        // The zombie still counts as dead until the ragdoll calls OnRevived, so kills arriving
        // before then are ignored.
        r.Reassemble(_organizedJoints, OnRevived);
    }

    public void ReleaseRagdoll() => _ragdoll?.Release();

    public void UpdateHighlighted()
    {
        if (!targeted && pointDisplay is not null)
            HidePointDisplay();
        HighlightMaterial(targeted);
    }

    public void HidePointDisplay()
    {
        // The field is cleared from the callback, so the display stays referenced until its hiding
        // calls back.
        if (pointDisplay is { } display)
            display.Hide(() => pointDisplay = null);
    }

    public void HighlightMaterial(bool h)
    {
        // A missing material leaves the renderer as it is.
        if (meshRenderer is { } renderer && (h ? highlightMaterial : _defaultMaterial) is { } material)
            renderer.SharedMaterial = material;
    }

    public Vector3 GetPointsPosition() => Transform.TransformPoint(pointsPosition);

    /// <summary>
    /// Two local units above the points: with the default offset, y is 8 instead of 6.
    /// </summary>
    public Vector3 GetBonusPosition() => Transform.TransformPoint(pointsPosition + new Vector3(0, 2, 0));

    /// <summary>
    /// Picks a flinch from where the blast lies in local space, the larger of X and Y deciding the
    /// axis. A blast at (-10, 3) is on the negative X side with 100 + 9 = 109, within 400, so it
    /// plays bomb_front_close. Top and bottom have no far version.
    /// </summary>
    public void ExplosionReaction(Vector3 x)
    {
        if (_revived || zombieAnimation is not { } anim)
            return;
        var l = Transform.InverseTransformPoint(x);
        var close = l.X * l.X + l.Y * l.Y <= CloseExplosionSqr;
        var clip = MathF.Abs(l.X) > MathF.Abs(l.Y)
            ? l.X < 0 ? close ? "bomb_front_close" : "bomb_front_far" : close ? "bomb_back_close" : "bomb_back_far"
            : l.Y > 0 ? "bomb_top" : "bomb_bottom";
        // Checked first, so a figure lacking this clip keeps its present animation.
        if (anim[clip] is null)
            return;
        anim.Rewind(clip);
        anim.Play(clip, PlayMode.StopAll);
        if (anim.PlayQueued(idleClip) is { } idle)
            idle.NormalizedTime = Rng.Value;
    }

    /// <summary>Turns the body and head toward the nearest projectile, easing the head back to its animation afterwards.</summary>
    public void UpdateBulletPositions(List<BulletBase> projectiles)
    {
        if (head is null || _revived)
            return;
        // The jaw is held open for the hat only while the hat is still worn (kinematic on the head).
        if (halloweenHat is { Exists: true, isKinematic: true } && jawBone is { } jaw)
            jaw.LocalEulerAngles = jawBoneHatRotation;
        var nearest = float.MaxValue;
        BulletBase? near = null;
        foreach (var p in projectiles)
        {
            if (p is null || !p.Exists)
                continue;
            var d = Vector3.DistanceSquared(head.Position, p.position);
            if (d < nearest)
            {
                nearest = d;
                near = p;
            }
        }
        // The point keeps the projectile's X and Y but lies 5 units off the zombie's own depth.
        // With no projectile the zero vector is only a filler: nearest stays at the maximum, so
        // both range tests fail.
        var target = near is null ? Vector3.Zero : new Vector3(near.position.X, near.position.Y, Transform.Position.Z - 5);
        var local = Transform.InverseTransformPoint(target);
        TurnBody(nearest, local);
        var e = head.LocalEulerAngles;
        // The limit is squared, so the head follows projectiles nearer than 20 units.
        if (near is not null && nearest < 400)
        {
            Look(Vectors.Normalized(target - head.Position));
            // Read again because Look has just replaced the animation's angles with the wanted
            // ones.
            e = head.LocalEulerAngles;
            _viewedBullet = true;
        }
        else if (!_viewedBullet)
        {
            // Until the first look, following the animation leaves SmoothHead no difference to
            // ease.
            _previousHeadEulers = e;
        }
        SmoothHead(e);
    }

    public void LookDirection(Vector3 d)
    {
        if (_revived || head is null)
            return;
        Look(d);
        _viewedBullet = true;
        SmoothHead(head.LocalEulerAngles);
    }

    /// <summary>
    /// Blends the rotate clip over the idle one by a weight that climbs or falls by 4 a second, so
    /// a full change takes a quarter of a second. The distance limit is squared, about 28 units.
    /// </summary>
    private void TurnBody(float sqrDistance, Vector3 local)
    {
        var dt = Time.DeltaTime;
        if (sqrDistance < 800 && MathF.Abs(local.X) < 20 && MathF.Abs(local.Y) < 20)
        {
            _previousRotationAmount = Vectors.MoveTowards(_previousRotationAmount, Math.Clamp(local.X, -5, 5), 2 * dt);
            _previousRotationWeight = MathF.Min(_previousRotationWeight + 4 * dt, 1);
        }
        else
        {
            _previousRotationAmount = MathF.Max(_previousRotationAmount - 2 * dt, 0);
            _previousRotationWeight = MathF.Max(_previousRotationWeight - 4 * dt, 0);
        }
        // Blending happens over a running idle clip alone, so spawn and explosion clips are left
        // undisturbed.
        if (zombieAnimation is not { } anim || anim[rotateClip] is not { } rotate || anim[idleClip] is not { } idle || !idle.Enabled || _previousRotationWeight <= 0)
            return;
        rotate.Enabled = true;
        rotate.NormalizedTime = _previousRotationAmount;
        rotate.Weight = _previousRotationWeight;
        idle.Weight = 1 - _previousRotationWeight;
        // Sampling writes the blended pose now; the weights are then put back so that ordinary
        // playback sees idle alone.
        anim.Sample();
        idle.Weight = 1;
        rotate.Weight = 0;
        rotate.Enabled = false;
        anim.Play(idleClip);
    }

    /// <summary>
    /// Turns the head in the picture plane so that its eye axis points along the direction, within its z limit: a
    /// cut-out head that turned out of the plane would show its edge.
    /// </summary>
    private void Look(Vector3 d)
    {
        // A direction with no X or Y has no angle in the picture plane, and Atan2 would return 0
        // and turn the head for nothing.
        if (head is null || new Vector2(d.X, d.Y) == Vector2.Zero)
            return;
        var local = head.Parent?.InverseTransformDirection(d) ?? d;
        // The eye axis offset is taken off the direction's angle: straight up is 90 degrees, so an
        // offset of 60 gives 30. Wrapping comes before the clamp so that the limits apply to the
        // short way round.
        var angle = Wrap(MathF.Atan2(local.Y, local.X) * 180 / MathF.PI - eyeRotationOffset.Z);
        if (headRotationLimits.Z > 0)
            angle = Math.Clamp(angle, -headRotationLimits.Z, headRotationLimits.Z);
        head.LocalEulerAngles = head.LocalEulerAngles with { Z = Positive(angle) };
    }

    /// <summary>
    /// Moves the stored angles toward the wanted ones by at most the head's speed for this frame.
    /// From 350 to 10 the difference of -340 wraps to 20; at 180 degrees a second over 0.05 seconds
    /// the step is 9, giving 359.
    /// </summary>
    private void SmoothHead(Vector3 e)
    {
        if (head is null)
            return;
        var delta = new Vector3(Wrap(e.X - _previousHeadEulers.X), Wrap(e.Y - _previousHeadEulers.Y), Wrap(e.Z - _previousHeadEulers.Z));
        var limit = headRotationSpeed * Time.DeltaTime;
        var step = new Vector3(Vectors.MoveTowards(0, delta.X, limit.X), Vectors.MoveTowards(0, delta.Y, limit.Y), Vectors.MoveTowards(0, delta.Z, limit.Z));
        _previousHeadEulers += step;
        _previousHeadEulers = new Vector3(Positive(_previousHeadEulers.X), Positive(_previousHeadEulers.Y), Positive(_previousHeadEulers.Z));
        head.LocalEulerAngles = _previousHeadEulers;
    }

    /// <summary>
    /// Corrects by one full turn at most, which is enough for the difference of two angles within 0
    /// to 360.
    /// </summary>
    private static float Wrap(float d) => d > 180 ? d - 360 : d < -180 ? d + 360 : d;

    private static float Positive(float a) => a < 0 ? a + 360 : a;

    /// <summary>
    /// The common end of each kill.
    /// </summary>
    private void OnKilled(Vector3 bonusPosition, int bonus)
    {
        // The nodes move to the ragdoll first, or they would go inactive together with the figure
        // they hang under.
        if (_ragdoll is { } r)
            fire?.OnZombieKilled(r.joints);
        _dead = true;
        Object.SetActive(false);
        onKilled?.Invoke(this, bonus, bonusPosition);
    }

    /// <summary>
    /// The display is dropped before UpdateHighlighted, so that call only restores the plain
    /// material and does not start a hide. The used ragdoll is replaced for the next death.
    /// </summary>
    private void OnRevived()
    {
        _dead = false;
        Object.SetActive(true);
        targeted = false;
        pointDisplay = null;
        UpdateHighlighted();
        PlayIdle();
        CreateRagdoll();
    }

    private void RewindArmor()
    {
        foreach (var piece in armorPieces)
            piece?.Rewind();
    }

    private void SetColliders(bool on)
    {
        foreach (var c in colliders)
        {
            if (c is not null)
                c.Enabled = on;
        }
    }

    /// <summary>
    /// Gives the colliders' own objects the same layer as the zombie, so that they change together
    /// when armour is lost or regained.
    /// </summary>
    private void SetLayer(int layer)
    {
        Object.Layer = layer;
        foreach (var c in colliders)
        {
            if (c is not null && c.Object != Object)
                c.Object.Layer = layer;
        }
    }

    /// <summary>
    /// Destroys hats out of season and clears their fields, so later null checks skip them. A kept
    /// Halloween hat is made kinematic, which is how DetachArmor knows that it is worn.
    /// </summary>
    private void KeepHolidayHats()
    {
        if (!PlayServices.isHalloween() && halloweenHat is { } hw)
        {
            hw.Object.DestroyNow();
            halloweenHat = null;
        }
        else if (halloweenHat is { } kept)
        {
            kept.isKinematic = true;
            kept.detectCollisions = false;
        }
        if (!PlayServices.isChristmas() && christmasHat is { } xmas)
        {
            xmas.DestroyNow();
            christmasHat = null;
        }
        if (!PlayServices.isEaster() && easterHat is { } easter)
        {
            easter.DestroyNow();
            easterHat = null;
        }
    }
}
