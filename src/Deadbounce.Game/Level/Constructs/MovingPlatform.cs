using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Maths;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.Themes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>
/// A platform that slides along its track and/or turns about its pivot, carrying what stands on it. A finite move runs
/// when the platform is set off (at the start of play or by a hit); an endless loop runs for ever once started, a step
/// at a time. It builds its pieces, collider, kinematic body and track when play starts, and takes part in the rewind.
/// </summary>
public sealed class MovingPlatform : RewindableSaveableObject, IBulletHitHandler
{
    public const string startSound = "platform_start";
    public const string stopSound = "platform_stop";
    public const string rotateSound = "platform_rotate";
    public const string rotateStopSound = "platform_rotate_stop";
    public const string railsName = "platform_rails";
    public const string riggingName = "platform_rigging";
    public const float colliderDepth = 5;
    public const float trackDepth = 8.75f;
    public const float rewindPause = 1.75f;

    /// <summary>How far above the platform's starting height its cables run: past the top of any view of the level.</summary>
    public const float cableReach = 60;

    /// <summary>Where a cable's hook grips the girder, above the piece centre, so that its tip tucks behind the girder.</summary>
    public const float hookGrip = 0.28f;

    public PlatformMoveType moveType;
    public int moveAmount;
    public SerializedRibbonSettings moveSettings = new();
    public int rotateAmount;
    public SerializedRibbonSettings rotateSettings = new();
    public bool autoActivatePosition;
    public bool autoActivateRotation;
    public bool bulletActivate;
    public int maxActivationCount = 1;

    public Sprite[] fillMeshes = [];
    public Sprite? leftMesh;
    public Sprite? rightMesh;
    public Sprite? leftRotatorMesh;
    public Sprite? rightRotatorMesh;
    public Sprite? middleRotatorMesh;
    public Sprite? leftTrackMesh;
    public Sprite? rightTrackMesh;
    public Sprite? middleTrackMesh;
    public Sprite? cableMesh;
    public Sprite? hookMesh;
    public int renderQueue = RenderQueue.Geometry;
    public int trackRenderQueue = RenderQueue.Geometry;
    public SoundCollection? sounds;

    private int _width = 2;
    private int _offset;
    private Body? _rigidbody;
    private Vector3 _startPosition;
    private Vector3 _startRotation;
    private Ribbonlane.PhysicsTweenReference _moveReference;
    private Ribbonlane.PhysicsTweenReference _rotateReference;
    private bool _moveActivated;
    private bool _rotateActivated;
    private int _activationCount;
    private float _moveTime;
    private float _rotateTime;
    private int _moveDirection = 1;
    private int _rotateDirection = 1;
    private float _movePauseDuration;
    private float _rotatePauseDuration;
    private int _lastTurnActivationCount;
    private Vector3 _lastTurnPosition;
    private Quaternion _lastTurnRotation = Quaternion.Identity;
    private float _lastTurnMoveTime;
    private float _lastTurnRotateTime;
    private int _lastTurnMoveDirection = 1;
    private int _lastTurnRotateDirection = 1;

    public override bool destroyed => !Exists;

    /// <summary>Length in one-unit pieces: below 2, or the same, changes nothing; a new width clamps the offset.</summary>
    public int width
    {
        get => _width;
        set
        {
            if (value < 2 || value == _width)
                return;
            _width = value;
            _offset = Math.Clamp(_offset, minOffset, maxOffset);
        }
    }

    /// <summary>Which piece the pivot sits on, counted from the middle; kept on a piece.</summary>
    public int offset
    {
        get => _offset;
        set => _offset = Math.Clamp(value, minOffset, maxOffset);
    }

    public int minOffset => (_width % 2 == 0 ? 1 : 0) - _width / 2;

    public int maxOffset => _width / 2;

    /// <summary>The piece the pivot sits on, counted from the left.</summary>
    public int pivotPiece => _offset + (_width - 1) / 2;

    public Vector3 movePosition => moveType switch
    {
        PlatformMoveType.NONE => Vector3.Zero,
        PlatformMoveType.HORIZONTAL => new Vector3(moveAmount, 0, 0),
        _ => new Vector3(0, moveAmount, 0),
    };

    public Vector3 colliderCenter => new((_width % 2 == 1 ? 0 : 0.5f) - _offset, 0, 0);

    public bool moveActivated => _moveActivated;

    public bool rotateActivated => _rotateActivated;

    public int activationCount => _activationCount;

    public override void SerializeData(BinaryWriter writer)
    {
        base.SerializeData(writer);
        writer.Write((byte)moveType);
        writer.Write(moveAmount);
        moveSettings.Serialize(writer);
        writer.Write(rotateAmount);
        rotateSettings.Serialize(writer);
        writer.Write(_width);
        writer.Write(_offset);
        writer.Write(autoActivatePosition);
        writer.Write(autoActivateRotation);
        writer.Write(bulletActivate);
        writer.Write(maxActivationCount);
    }

    public override void DeserializeData(BinaryReader reader, byte version)
    {
        base.DeserializeData(reader, version);
        moveType = (PlatformMoveType)reader.ReadByte();
        moveAmount = reader.ReadInt32();
        moveSettings = ReadTween(reader);
        rotateAmount = reader.ReadInt32();
        rotateSettings = ReadTween(reader);
        var w = reader.ReadInt32();
        var o = reader.ReadInt32();
        autoActivatePosition = LevelRecords.ReadBool(reader);
        autoActivateRotation = LevelRecords.ReadBool(reader);
        bulletActivate = LevelRecords.ReadBool(reader);
        maxActivationCount = reader.ReadInt32();
        if (w is < 0 or > Wall.MaxSize || Math.Abs(moveAmount) > Wall.MaxSize)
            throw new LevelFormatException($"moving platform {Name} is {w} wide and moves {moveAmount}");
        // The stored width and offset go through the same rules as the editor's.
        width = w;
        offset = o;
    }

    public override void OnPlay()
    {
        var renderer = Get<MeshRenderer>() ?? Object.Add(new MeshRenderer());
        (renderer.sharedMesh, renderer.Materials) = SpriteMeshes.CombineByPage(GenerateMesh(), "moving_platform", renderQueue);
        var box = Get<BoxCollider>() ?? Object.Add(new BoxCollider());
        box.center = colliderCenter;
        box.size = new Vector3(_width, 1, colliderDepth);
        _rigidbody = Get<Body>() ?? Object.Add(new Body());
        _rigidbody.isKinematic = true;
        _rigidbody.useGravity = false;
        _startPosition = Transform.Position;
        _startRotation = Transform.EulerAngles;
        sounds?.LoadToManager();
        GenerateTrack();
        GenerateRigging();
        if (autoActivatePosition)
            DoMove(false);
        if (autoActivateRotation)
            DoRotate(false);
    }

    /// <summary>The pieces left to right, each centred at its place along the platform; the pivot piece of a turning platform shows the hub.</summary>
    public List<(MeshPiece piece, Texture page)> GenerateMesh()
    {
        var pieces = new List<(MeshPiece, Texture)>(_width);
        var a = pivotPiece;
        for (var i = 0; i < _width; i++)
        {
            if (PieceSprite(i, a) is { } s)
                pieces.Add((new MeshPiece(SpriteMeshes.Quad(s), Matrix4x4.CreateTranslation(i - a, 0, 0)), s.Texture));
        }
        return pieces;
    }

    /// <summary>The sprite of piece <paramref name="i"/> with the pivot on piece <paramref name="pivot"/>.</summary>
    public Sprite? PieceSprite(int i, int pivot)
    {
        var last = _width - 1;
        if (rotateAmount != 0 && i == pivot)
            return i == 0 ? leftRotatorMesh : i == last ? rightRotatorMesh : middleRotatorMesh;
        if (i == 0)
            return leftMesh;
        if (i == last)
            return rightMesh;
        return fillMeshes.Length == 0 ? null : fillMeshes[Rng.Range(0, fillMeshes.Length)];
    }

    /// <summary>The rails the platform runs on, laid behind it along the whole move; none for a platform that does not slide.</summary>
    public SceneObject? GenerateTrack()
    {
        if (moveType == PlatformMoveType.NONE || moveAmount == 0)
            return null;
        var rails = new SceneObject(railsName);
        var along = moveType == PlatformMoveType.HORIZONTAL ? 0f : 90f;
        rails.Transform.SetPositionAndRotation(Transform.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, along * Rotations.Deg2Rad));
        var dir = moveAmount >= 0 ? 1 : -1;
        var n = Math.Abs(moveAmount);
        var pieces = new List<(MeshPiece, Texture)>();
        if (rotateAmount != 0)
        {
            GenerateTrackMesh(pieces, InRails(rails, Transform.Position), n, dir);
        }
        else
        {
            var e1 = InRails(rails, Transform.TransformPoint(new Vector3(-pivotPiece, 0, 0)));
            var e2 = InRails(rails, Transform.TransformPoint(new Vector3(_width - 1 - pivotPiece, 0, 0)));
            if (MathF.Abs(e1.Y - e2.Y) < 1)
            {
                var sign = e1.X - e2.X >= 0 ? 1 : -1;
                var trailing = sign == dir ? e2 : e1;
                GenerateTrackMesh(pieces, trailing, _width - 1 + n, dir);
            }
            else
            {
                GenerateTrackMesh(pieces, e1, n, dir);
                GenerateTrackMesh(pieces, e2, n, dir);
            }
        }
        var renderer = rails.Add(new MeshRenderer());
        (renderer.sharedMesh, renderer.Materials) = SpriteMeshes.CombineByPage(pieces, railsName, trackRenderQueue);
        // The rails share their page's material with every construct's ropes, so that they all go in one draw.
        for (var i = 0; i < renderer.sharedMaterials.Length; i++)
        {
            if (renderer.sharedMaterials[i]?.MainTexture is { } page)
                renderer.sharedMaterials[i] = Rigging.PageMaterial(page, trackRenderQueue);
        }
        return rails;
    }

    /// <summary>
    /// Where the cables grip the girder, in its own frame: a turning girder hangs from its hub like a balance, with a
    /// second cable near the far end when the hub sits near one end (that cable pays out as the far end tips down); a
    /// lift hangs from one cable over its middle, between its rails; a girder sliding sideways from one near each end.
    /// None without cable art.
    /// </summary>
    public List<Vector3> CablePoints()
    {
        var points = new List<Vector3>(2);
        if (cableMesh is null || hookMesh is null)
            return points;
        float left = -pivotPiece, right = _width - 1 - pivotPiece;
        var centre = (left + right) / 2;
        if (rotateAmount != 0)
        {
            points.Add(new Vector3(0, hookGrip, 0));
            if (MathF.Min(-left, right) < (right - left) / 4)
                points.Add(new Vector3(-left > right ? left + 0.1f : right - 0.1f, hookGrip, 0));
        }
        else if (moveType == PlatformMoveType.VERTICAL)
        {
            points.Add(new Vector3(centre, hookGrip, 0));
        }
        else
        {
            var spread = MathF.Max(0.35f, (right - left) / 2 - 0.55f);
            points.Add(new Vector3(centre - spread, hookGrip, 0));
            points.Add(new Vector3(centre + spread, hookGrip, 0));
        }
        return points;
    }

    /// <summary>The hooks and cables the girder hangs from, drawn behind the blocks and following it as drawn; none without cable art.</summary>
    public SceneObject? GenerateRigging()
    {
        var points = CablePoints();
        if (points.Count == 0 || cableMesh is not { } cable || hookMesh is not { } hook)
            return null;
        var top = Transform.Position.Y + cableReach;
        return Rigging.Hang(riggingName, this, [.. points], [.. points.Select(_ => top)], cable, hook, trackRenderQueue);
    }

    /// <summary>A track of <paramref name="distance"/> units from <paramref name="start"/>: an end piece at each end, middle pieces between.</summary>
    public void GenerateTrackMesh(List<(MeshPiece piece, Texture page)> pieces, Vector3 start, int distance, int dir)
    {
        start.Z = trackDepth;
        for (var k = 0; k <= distance; k++)
        {
            var sprite = k == 0 ? (dir > 0 ? leftTrackMesh : rightTrackMesh)
                : k == distance ? (dir > 0 ? rightTrackMesh : leftTrackMesh)
                : middleTrackMesh;
            if (sprite is not null)
                pieces.Add((new MeshPiece(SpriteMeshes.Quad(sprite), Matrix4x4.CreateTranslation(start + new Vector3(k * dir, 0, 0))), sprite.Texture));
        }
    }

    public void DoMove(bool playSound)
    {
        if (_moveActivated || moveType == PlatformMoveType.NONE || moveAmount == 0 || _rigidbody is not { } body)
            return;
        if (playSound)
            Play(startSound);
        if (LoopsForever(moveSettings))
        {
            StartRoutine(MoveRoutine());
        }
        else
        {
            Ribbonlane.init();
            _moveReference = moveSettings.PhysicsPositionTo(body, body.Position + movePosition, OnFinishMove);
        }
        _moveActivated = true;
    }

    public void DoRotate(bool playSound)
    {
        if (_rotateActivated || rotateAmount == 0 || _rigidbody is not { } body)
            return;
        if (playSound)
            Play(rotateSound);
        if (LoopsForever(rotateSettings))
        {
            StartRoutine(RotateRoutine());
        }
        else
        {
            Ribbonlane.init();
            _rotateReference = rotateSettings.PhysicsRotationTo(body, new Vector3(0, 0, rotateAmount), OnFinishRotate);
        }
        _rotateActivated = true;
    }

    public void OnFinishMove()
    {
        Play(stopSound);
        _moveActivated = false;
    }

    public void OnFinishRotate()
    {
        Play(rotateStopSound);
        _rotateActivated = false;
    }

    public void Hit(BulletHitInfo info)
    {
        if (!bulletActivate || (maxActivationCount > 0 && _activationCount >= maxActivationCount))
            return;
        _activationCount++;
        DoMove(true);
        DoRotate(true);
    }

    public IEnumerator MoveRoutine()
    {
        _moveTime = 0;
        _moveDirection = 1;
        var ease = moveSettings.easing.function;
        var loop = moveSettings.loopType;
        var duration = moveSettings.duration;
        while (true)
        {
            yield return Wait.PhysicsStep;
            if (!StepLoop(ref _movePauseDuration, ref _moveTime, ref _moveDirection, duration, loop, Time.FixedDeltaTime))
                continue;
            _rigidbody?.MovePosition(VectorUtils.Lerp(_startPosition, _startPosition + movePosition, Eased(ease, _moveTime, duration)));
        }
    }

    public IEnumerator RotateRoutine()
    {
        _rotateTime = 0;
        _rotateDirection = 1;
        var ease = rotateSettings.easing.function;
        var loop = rotateSettings.loopType;
        var duration = rotateSettings.duration;
        while (true)
        {
            yield return Wait.PhysicsStep;
            if (!StepLoop(ref _rotatePauseDuration, ref _rotateTime, ref _rotateDirection, duration, loop, Time.FixedDeltaTime))
                continue;
            var angles = _startRotation + new Vector3(0, 0, rotateAmount * Eased(ease, _rotateTime, duration));
            _rigidbody?.MoveRotation(Rotations.Euler(angles));
        }
    }

    /// <summary>
    /// Advances an endless loop by one step: a pause only counts down; a restarting loop wraps past its end, any other
    /// loop turns back at either end. False while paused.
    /// </summary>
    public static bool StepLoop(ref float pause, ref float time, ref int direction, float duration, Ribbonlane.LoopType loop, float step)
    {
        if (pause > 0)
        {
            pause -= step;
            return false;
        }
        var t = time + step * direction;
        if (duration <= 0)
        {
            time = 0;
            return true;
        }
        if (loop == Ribbonlane.LoopType.RestartFromBeginning)
        {
            while (t > duration)
                t -= duration;
        }
        else
        {
            if (t > duration)
            {
                t = 2 * duration - t;
                direction = -direction;
            }
            if (t < 0)
            {
                t = -t;
                direction = -direction;
            }
        }
        time = t;
        return true;
    }

    public override void StartTurn()
    {
        _lastTurnActivationCount = _activationCount;
        _lastTurnPosition = _rigidbody?.Position ?? Transform.Position;
        _lastTurnRotation = _rigidbody?.Rotation ?? Transform.Rotation;
        (_lastTurnMoveTime, _lastTurnRotateTime) = (_moveTime, _rotateTime);
        (_lastTurnMoveDirection, _lastTurnRotateDirection) = (_moveDirection, _rotateDirection);
    }

    /// <summary>Back to the shot's start; a loop waits a moment before it goes on, and a move the undone shot started is stopped where it is.</summary>
    public override void Rewind()
    {
        (_moveTime, _rotateTime) = (_lastTurnMoveTime, _lastTurnRotateTime);
        (_moveDirection, _rotateDirection) = (_lastTurnMoveDirection, _lastTurnRotateDirection);
        _movePauseDuration = _rotatePauseDuration = rewindPause;
        if (_activationCount != _lastTurnActivationCount)
        {
            _activationCount = _lastTurnActivationCount;
            _moveReference.stop(false);
            _rotateReference.stop(false);
            _moveActivated = _rotateActivated = false;
        }
        if (_rigidbody is { } body)
        {
            body.Position = _lastTurnPosition;
            body.Rotation = _lastTurnRotation;
            // A move asked for in the last step would otherwise carry the platform off its snapshot again.
            body.MovePosition(_lastTurnPosition);
            body.MoveRotation(_lastTurnRotation);
        }
        else
        {
            Transform.SetPositionAndRotation(_lastTurnPosition, _lastTurnRotation);
        }
    }

    private static bool LoopsForever(SerializedRibbonSettings s) => s.loopCount < 0 && s.loopType != Ribbonlane.LoopType.None;

    private static float Eased(Func<float, float, float> ease, float t, float duration) => duration <= 0 ? 1 : ease(t, duration);

    private static Vector3 InRails(SceneObject rails, Vector3 world) => rails.Transform.InverseTransformPoint(world);

    private void Play(string name) => sounds?.PlaySound(name);

    /// <summary>A tween record whose times are not finite would stall the platform: it is a damaged file.</summary>
    private SerializedRibbonSettings ReadTween(BinaryReader reader)
    {
        var settings = new SerializedRibbonSettings(reader);
        if (!float.IsFinite(settings.duration) || !float.IsFinite(settings.delay) || settings.duration < 0 || settings.delay < 0)
            throw new LevelFormatException($"moving platform {Name} has a tween of duration {settings.duration} and delay {settings.delay}");
        return settings;
    }
}
