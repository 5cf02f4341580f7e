/*
 * Runs a character's walk as a routine that advances one clock over a row of legs. Move builds the
 * legs with BuildMoves, starts DoMove and returns the expected duration. Each stepped frame DoMove
 * advances the clock, finds the leg it falls in, sets clip times and weights, samples the
 * animation and moves the transform. The clock outlives the routine in _currentMoveTime, which is
 * where a reverse walk starts.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Play.Animation;
using Deadbounce.Game.Play.Zombies;
using EnginePhysics = Deadbounce.Engine.Physics.Physics;
using Time = Deadbounce.Engine.Timing.Time;

namespace Deadbounce.Game.Play.Characters;

/// <summary>
/// Walks the character along the move points between two firing points: runs, ladder climbs, pole slides, falls
/// and stops, each leg laid out from a moveset of baked segments. Where the character stands at each instant is
/// the distance that the segments give for the clip time shown, plus free fall. Zombies in the way are punched.
/// </summary>
public sealed class CharacterMover : Component
{
    public const string IdleClip = "Idle";
    public const string FirstPunchClip = "Falcon Punch";
    public const string SecondPunchClip = "Uppercut";
    public const string SlideLongSound = "player_slide_long";
    public const string SlideShortSound = "player_slide_short";

    /// <summary>The move clock runs this much faster than game time.</summary>
    public const float WalkSpeed = 1.5f;

    /// <summary>Below this time scale a frame does not step the walk, so a near stop does not crawl it along.</summary>
    public const float SkipBelowTimeScale = 0.05f;

    /// <summary>
    /// Move-clock seconds over which the walk grows out of the idle pose; EndEdge does the same for
    /// its return to idle.
    /// </summary>
    private const float StartEdge = 0.1f;
    private const float EndEdge = 0.15f;
    /// <summary>
    /// Seconds at the start of a leg during which the previous leg's last frame fades out.
    /// </summary>
    private const float LegBlend = 0.1f;
    private const float RampLength = 0.2f;
    private const float RampStart = 0.8f;
    private const float PunchRayHeight = 2;
    private static readonly Vector3 PunchForce = new(10, 0, 0);
    /// <summary>
    /// Route points lie this far above the character's own position, so it is taken off each of
    /// them.
    /// </summary>
    private static readonly Vector3 FootOffset = new(0, 1, 0);

    public Character? character;
    public ClipPlayer? anim;
    public Transform? leftFoot;
    public Transform? rightFoot;
    public Transform? punchMixingTransform;
    public CharacterMoveset runToLadder = new();
    public CharacterMoveset runToSlide = new();
    public CharacterMoveset runToFall = new();
    public CharacterMoveset runToStop = new();
    public CharacterMoveset climbLadder = new();
    public CharacterMoveset poleSlide = new();
    public CharacterMoveset fall = new();

    public PlayerPointType currentPointType;

    private Transform _transform = null!;
    /// <summary>
    /// Clock of the current or last walk, in move-clock seconds and not game seconds.
    /// </summary>
    private float _currentMoveTime;
    private Routine? _walk;

    public float currentMoveTime => _currentMoveTime;

    public bool moving => _walk is { IsRunning: true };

    protected override void WhenCreated()
    {
        _transform = Transform;
        if (anim is null)
            return;
        if (punchMixingTransform is not null)
            anim[FirstPunchClip]?.AddMixingTransform(punchMixingTransform);
        // Off until a walk starts; Move turns it on and DoMove turns it off at the end.
        anim.Enabled = false;
        _TEMP_PrecompiledAnimationFix.AddAnimation(anim);
    }

    protected override void WhenDestroyed() => StopAllRoutines();

    /// <summary>Starts the walk along <paramref name="movePoints"/> (or back along it) and gives its length in seconds.</summary>
    public float Move(SelectedPlayerPathMovePoint[] movePoints, Action? callback, Action? eventCallback, bool reverse)
    {
        // A new walk replaces the running one, whose callback is then not called.
        StopRoutine(_walk);
        _walk = null;
        if (anim is not null)
            anim.Enabled = true;
        var moves = BuildMoves(movePoints);
        float moveTime = 0;
        foreach (var m in moves)
            moveTime += m.length;
        // Without points there is nowhere to go, and the character stays where it stands.
        var target = movePoints.Length > 0 ? movePoints[^1].position - FootOffset : _transform.Position;
        // A reverse walk only has to undo the clock run so far. 3 move-clock seconds take 3 / 1.5
        // = 2 game seconds.
        var duration = (reverse ? _currentMoveTime : moveTime) / WalkSpeed;
        _walk = StartRoutine(DoMove(moves, moveTime, WalkSpeed, target, callback, eventCallback, reverse));
        return duration;
    }

    /// <summary>One leg for each pair of consecutive points, by the kind of the first and where it leads.</summary>
    public CharacterMove[] BuildMoves(SelectedPlayerPathMovePoint[] points)
    {
        // No points or a single one give an empty array, which DoMove treats as a finished walk.
        var moves = new CharacterMove[Math.Max(points.Length - 1, 0)];
        var gravity = EnginePhysics.Gravity.Y;
        float previousFall = 0;
        for (var i = 0; i < moves.Length; i++)
        {
            var p = points[i];
            var q = points[i + 1];
            var start = p.position - FootOffset;
            var end = q.position - FootOffset;
            // Climbs, slides and falls choose their moveset by the first point alone. A walk is
            // chosen by the point it leads to, because its exits have to lead into the ladder,
            // pole, fall or stop.
            var (set, type, along) = p.type switch
            {
                PlayerPointType.CLIMB => (climbLadder, PlayerPointType.CLIMB, false),
                PlayerPointType.SLIDE => (poleSlide, PlayerPointType.SLIDE, false),
                PlayerPointType.FALL => (fall, PlayerPointType.FALL, false),
                _ => (q.type switch
                {
                    PlayerPointType.CLIMB => runToLadder,
                    PlayerPointType.SLIDE => runToSlide,
                    PlayerPointType.FALL => runToFall,
                    _ => runToStop,
                }, PlayerPointType.WALK, true),
            };
            // Walks are measured along x and the rest along y, so a slide from height 4 to 0 has a
            // distance of -4 and is laid out as a drop.
            var distance = along ? end.X - start.X : end.Y - start.Y;
            // Only slides and falls continue a fall begun by the leg before; a climb or a walk
            // starts at rest.
            var startingFall = p.type is PlayerPointType.SLIDE or PlayerPointType.FALL ? previousFall : 0;
            moves[i] = new CharacterMove(set, type, distance, start, end, startingFall, gravity);
            previousFall = moves[i].totalFallLength;
        }
        return moves;
    }

    private IEnumerator DoMove(CharacterMove[] moves, float moveTime, float speed, Vector3 target, Action? callback, Action? eventCallback, bool reverse)
    {
        // Puts the first step off to the next frame, so neither callback runs before Move has
        // returned.
        yield return null;
        // The clip is swapped before each punch, so the first one thrown is FirstPunchClip.
        var punchClip = SecondPunchClip;
        Action<Vector3, Vector3>? pendingZombie = null;
        var zombieTime = float.MaxValue;
        var punchFinish = float.MaxValue;
        var zombieCheck = true;
        var t = reverse ? _currentMoveTime : 0;
        // Matches no leg, so the first one also counts as newly entered.
        var leg = -1;
        var skipChecked = false;
        while (true)
        {
            // Tested before stepping: a clock that overshoots is first shown clamped to the walk's
            // end, and the walk finishes in the next pass.
            if (t < 0 || t > moveTime || moves.Length == 0)
            {
                _transform.Position = reverse && moves.Length > 0 ? moves[0].startPosition : target;
                if (anim is not null)
                    anim.Enabled = false;
                // Leaves the clock at the full length, so a reverse walk started next begins at
                // the far end.
                _currentMoveTime = moveTime;
                // Cleared before the callback, which may call Move; clearing it afterwards would
                // lose the new walk.
                _walk = null;
                callback?.Invoke();
                yield break;
            }
            // In slow motion every other frame is skipped: the flag lets the frame after a skip
            // step as usual, so the walk goes on at a reduced rate and does not hang.
            if (!skipChecked && Time.TimeScale < SkipBelowTimeScale)
            {
                skipChecked = true;
                yield return null;
                continue;
            }
            skipChecked = false;

            // The ramp depends on the clock, so a reverse walk also slows as it nears the start.
            // At 0.1 the factor is 0.8 + 0.2 * 0.5 = 0.9.
            var step = speed * Time.DeltaTime * Ramp(t);
            t += reverse ? -step : step;
            _currentMoveTime = t;
            var clamped = Math.Clamp(t, 0, moveTime);

            // Share of the walk against idle: 0.05 after the start it is 0.5, and 0.03 before the
            // end it is 0.2. Idle gets the remainder.
            var edge = clamped < StartEdge ? clamped / StartEdge : clamped > moveTime - EndEdge ? (moveTime - clamped) / EndEdge : 1;
            edge = Math.Clamp(edge, 0, 1);
            if (edge < 1)
                Pose(IdleClip, 0, 1 - edge, 0);

            var i = 0;
            var u = clamped;
            // Finds the leg and the time within it: with legs of 1.2 and 0.8, a clock of 1.5 is
            // 0.3 into the second. The last leg takes any time left over.
            while (i < moves.Length - 1 && u >= moves[i].length)
            {
                u -= moves[i].length;
                i++;
            }
            var move = moves[i];
            var c = 1f;
            if (i >= 1 && anim is not null)
            {
                c = Math.Clamp(u / LegBlend, 0, 1);
                moves[i - 1].SetLastFrameWeight(anim, 1 - c);
            }
            currentPointType = move.pointType;
            // Runs once on entering a leg, so the slide sound plays once and each new walk leg
            // looks for zombies again.
            if (i != leg)
            {
                leg = i;
                if (move.pointType == PlayerPointType.SLIDE)
                    character?.playerSounds?.PlaySound(move.length > 1 ? SlideLongSound : SlideShortSound);
                if (move.pointType == PlayerPointType.WALK)
                    zombieCheck = true;
            }

            // Looks along the whole leg for something to punch. A hit keeps the check on, so the
            // ray is cast again once that kill is done; a miss turns it off until the next walk
            // leg.
            if (!reverse && pendingZombie is null && zombieCheck)
            {
                if (move.pointType == PlayerPointType.WALK && move.distance > 0 &&
                    EnginePhysics.Raycast(move.startPosition + new Vector3(0, PunchRayHeight, 0), Vector3.UnitX, out var hit, move.distance, PhysicsLayers.ZombieMask) &&
                    KillOf(hit.Collider) is { } zombie)
                {
                    pendingZombie = zombie;
                    zombieTime = move.TimeToDistance(hit.Distance - PunchRayHeight);
                    punchClip = punchClip == FirstPunchClip ? SecondPunchClip : FirstPunchClip;
                    // Puts the middle of the clip at the moment of the kill. A clip of 0.8 seconds
                    // and a kill at 2 finish at 2.4, so the punch starts at 1.6.
                    punchFinish = zombieTime + PunchLength(punchClip) * 0.5f;
                }
                else
                {
                    zombieTime = float.MaxValue;
                    zombieCheck = false;
                }
            }

            var punchLength = PunchLength(punchClip);
            // True once no more than the clip's own length remains before the finish. Until a
            // punch is set the finish is float.MaxValue, which keeps this false.
            if (punchLength > punchFinish - u)
            {
                // Layer 1 keeps the punch apart from the walk clips' weights, and the time is
                // counted back from the finish.
                Pose(punchClip, punchLength - MathF.Max(punchFinish - u, 0), 1, 1);
                if (punchFinish - u < 0)
                    punchFinish = float.MaxValue;
            }
            if (pendingZombie is not null && zombieTime - u < 0)
            {
                pendingZombie(_transform.Position, PunchForce);
                pendingZombie = null;
            }

            if (anim is not null)
            {
                // The order matters: times and weights are set first, Sample applies them, and
                // only then are the clips released.
                _transform.Position = move.Update(anim, u, step, edge * c, eventCallback);
                anim.Sample();
                // Covers all the legs, since the previous one may have been given weight for the
                // blend.
                foreach (var m in moves)
                    m.EndUpdate(anim);
                Release(IdleClip);
                Release(FirstPunchClip);
                Release(SecondPunchClip);
            }
            yield return null;
        }
    }

    /// <summary>How to kill what a collider belongs to: a zombie's body part, a zombie, or anything else that can be punched.</summary>
    private static Action<Vector3, Vector3>? KillOf(Collider? collider)
    {
        if (collider is null)
            return null;
        // Goes from the most specific to the most general, so a hit body part handles its own
        // kill. Null makes the caller treat the hit as a miss.
        if (collider.Object.Get<ZombieCollision>() is { zombie: not null } part)
            return part.Kill;
        if (collider.Object.GetInParent<Zombie>() is { } zombie)
            return zombie.Kill;
        return collider.Object.GetInParent<ICharacterPunchable>() is { } punchable ? punchable.Kill : null;
    }

    /// <summary>The clock eases in over its first fifth of a second.</summary>
    private static float Ramp(float t) => t >= RampLength ? 1 : RampStart + (1 - RampStart) * Math.Clamp(t / RampLength, 0, 1);

    /// <summary>
    /// A missing clip has length 0, so the kill still happens on time but without a punch pose.
    /// </summary>
    private float PunchLength(string clip) => anim?[clip]?.Length ?? 0;

    private void Pose(string clip, float time, float weight, int layer)
    {
        if (anim?[clip] is not { } state)
            return;
        state.Enabled = true;
        // The time is set by hand on each stepped frame, so the clip must not advance by itself.
        state.Speed = 0;
        state.Time = time;
        state.Weight = weight;
        state.Layer = layer;
    }

    /// <summary>
    /// Takes the clip out of the mix after sampling; a pose wanted in the next frame has to be set
    /// again.
    /// </summary>
    private void Release(string clip)
    {
        if (anim?[clip] is { } state)
        {
            state.Enabled = false;
            state.Weight = 0;
        }
    }
}
