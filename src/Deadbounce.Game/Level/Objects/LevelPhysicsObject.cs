using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Level.Objects;

/// <summary>
/// A loose prop that bullets push around: it can crush zombies for bonus points and glides back to its snapshot on rewind.
/// Its spin damping is low right after a push and rises over <see cref="moveTime"/>, so pushed props roll, then settle.
/// </summary>
public sealed class LevelPhysicsObject : SaveableAttachment, IRewindable, Engine.Physics.ICollisionHandler, IBulletHitHandler
{
    public const int movingPropLayer = 9;
    public const float movingSqrSpeed = 3;
    public const float rewindSeconds = 1.5f;

    /// <summary>Bonus displays over the prop stand this far apart in a row centred on it.</summary>
    public const float displaySpacing = 3;

    public float moveTime = 3;
    public bool ignoreMoving;
    public bool dontDestroy;
    public bool dontDeactivate;

    private IPropBody? _rigidbody;
    private float _moveCounter;
    private bool _activeLastTurn = true;
    private Vector3 _lastTurnPosition;
    private Vector3 _lastTurnRotation;
    private Vector3 _lastTurnVelocity;
    private Vector3 _lastTurnAngularVelocity;
    private ILevelPoints? _pointManager;
    private ZombieGoal[] _zombieGoals = [];
    private int[] _killedZombieCounts = [];
    private IPointDisplay?[] _pointDisplays = [];
    private Ribbonlane.TweenReference _moveBack;
    private Ribbonlane.TweenReference _turnBack;

    public override byte versionNumber => 1;

    public bool destroyed => !Exists;

    public bool moving => !ignoreMoving && Object.Layer == movingPropLayer && _rigidbody is { } body && body.velocity.LengthSquared() >= movingSqrSpeed;

    public IReadOnlyList<int> killedZombieCounts => _killedZombieCounts;

    public float moveCounter => _moveCounter;

    protected override void WhenCreated() =>
        _rigidbody = Get<IPropBody>() ?? (GetInParent<Engine.Physics.Body>() is { } body ? new BodyProp(body, Get<Engine.Physics.Collider>() ?? GetInChildren<Engine.Physics.Collider>()) : null);

    protected override void EveryPhysicsStep()
    {
        if (_rigidbody is not { } body)
            return;
        body.angularDrag = AngularDrag(moveTime, _moveCounter);
        _moveCounter = body.isSleeping ? 0 : _moveCounter + Time.FixedDeltaTime;
        PositionDisplays();
    }

    /// <summary>0.05 right after a push, rising to 10 once the prop has moved for <paramref name="moveTime"/> seconds.</summary>
    public static float AngularDrag(float moveTime, float moveCounter)
    {
        var t = moveTime <= 0 ? 0 : Math.Clamp((moveTime - moveCounter) / moveTime, 0, 1);
        return 10 - 9.95f * t;
    }

    public override void SerializeData(BinaryWriter writer)
    {
        writer.Write(ignoreMoving);
        writer.Write(dontDestroy);
        writer.Write(dontDeactivate);
    }

    public override void DeserializeData(BinaryReader reader, byte version)
    {
        ignoreMoving = reader.ReadByte() != 0;
        dontDestroy = reader.ReadByte() != 0;
        if (version != 0)
            dontDeactivate = reader.ReadByte() != 0;
    }

    /// <summary>The HUD's point manager and the level's zombie goals; single-screen levels give no goals.</summary>
    public void Initialize(ILevelPoints? manager, ZombieGoal[] goals)
    {
        _pointManager = manager;
        _zombieGoals = goals;
        _killedZombieCounts = new int[goals.Length];
        _pointDisplays = new IPointDisplay?[goals.Length];
    }

    /// <summary>A collision or a bullet hit: the spin damping starts again from its lowest.</summary>
    public void Push() => _moveCounter = 0;

    void Engine.Physics.ICollisionHandler.WhenCollisionStarted(Engine.Physics.Collision collision) => Push();

    public void Hit(BulletHitInfo info) => Push();

    /// <summary>
    /// Counts a crushed zombie for the first goal of its kind and shows the shot's tally over the prop; zombies of no goal
    /// are not counted.
    /// </summary>
    public void OnKillZombie(SceneObject z)
    {
        for (var i = 0; i < _zombieGoals.Length; i++)
        {
            if (_zombieGoals[i].settings is not { } settings || !settings.CheckZombie(z))
                continue;
            var count = ++_killedZombieCounts[i];
            var color = _zombieGoals[i].color;
            if (_pointDisplays[i] is { } display)
                display.SetPoints(count, 1, color);
            else if (_pointManager?.GetBonusPoints() is { } fresh)
            {
                _pointDisplays[i] = fresh;
                fresh.Show(count, 1, color);
            }
            PositionDisplays();
            return;
        }
    }

    /// <summary>Sends the shown bonus displays to their goals and starts counting afresh.</summary>
    public void CollectPoints()
    {
        for (var i = 0; i < _killedZombieCounts.Length; i++)
        {
            if (_pointDisplays[i] is { } display)
            {
                _pointDisplays[i] = null;
                _pointManager?.CollectBonusPoints(_zombieGoals[i], display, _killedZombieCounts[i], 1);
            }
            _killedZombieCounts[i] = 0;
        }
    }

    public void Deactivate()
    {
        if (_rigidbody is not { } body)
            return;
        body.detectCollisions = false;
        body.isKinematic = true;
        body.colliderEnabled = false;
    }

    public void StartTurn()
    {
        _activeLastTurn = Object.ActiveSelf;
        _lastTurnPosition = Transform.Position;
        _lastTurnRotation = Transform.EulerAngles;
        _lastTurnVelocity = _rigidbody?.velocity ?? Vector3.Zero;
        _lastTurnAngularVelocity = _rigidbody?.angularVelocity ?? Vector3.Zero;
    }

    public void Rewind()
    {
        Object.SetActive(_activeLastTurn);
        if (!_activeLastTurn)
            return;
        Deactivate();
        _moveBack.stop(false);
        _turnBack.stop(false);
        Ribbonlane.init();
        var tweens = Ribbonlane.instance!;
        _moveBack = Reference(tweens.positionTo(Transform, rewindSeconds, _lastTurnPosition, 0, RibbonlaneEasing.Quadratic.EaseIn));
        var turn = tweens.rotationTo(Transform, rewindSeconds, _lastTurnRotation, 0, RibbonlaneEasing.Quartic.EaseIn);
        turn.setCompletionHandler(OnRewind);
        _turnBack = Reference(turn);
    }

    /// <summary>Completion of the rewind glide: the prop is solid again and moves as it did at the snapshot.</summary>
    public void OnRewind()
    {
        if (_rigidbody is not { } body)
            return;
        body.detectCollisions = true;
        body.colliderEnabled = true;
        body.isKinematic = false;
        body.velocity = _lastTurnVelocity;
        body.angularVelocity = _lastTurnAngularVelocity;
    }

    /// <summary>The shown displays stand in a row centred over the prop, in goal order.</summary>
    private void PositionDisplays()
    {
        if (_pointManager is not { } manager || _rigidbody is not { } body)
            return;
        var shown = 0;
        foreach (var display in _pointDisplays)
        {
            if (display is not null)
                shown++;
        }
        var k = 0;
        foreach (var display in _pointDisplays)
        {
            if (display is null)
                continue;
            var at = manager.GetPointsPosition(body.position + new Vector3(displaySpacing * k - displaySpacing / 2 * (shown - 1), 0, 0));
            display.SetPosition(at.X, at.Y);
            k++;
        }
    }

    private static Ribbonlane.TweenReference Reference(Ribbonlane.TweenBase tween) => new(tween.id, tween);
}
