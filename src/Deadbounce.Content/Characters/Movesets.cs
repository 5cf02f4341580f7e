using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Animation;
using Deadbounce.Game.Play.Characters;

namespace Deadbounce.Content.Characters;

/// <summary>
/// How a character's legs of route are animated, made of segments of its movement clips and baked from those
/// clips on a live copy of its puppet: a run that speeds up out of a walk, then stops, grabs a ladder or a pole,
/// or jumps off a ledge; the climb; the slide and the fall, each ending in a landing.
/// </summary>
public sealed class Movesets
{
    private const float BakeStep = 1f / 120;

    public CharacterMoveset runToLadder = new();
    public CharacterMoveset runToSlide = new();
    public CharacterMoveset runToFall = new();
    public CharacterMoveset runToStop = new();
    public CharacterMoveset climbLadder = new();
    public CharacterMoveset poleSlide = new();
    public CharacterMoveset fall = new();

    /// <summary>Segments for the clips on <paramref name="anim"/>, baked there; the player is left as it was found.</summary>
    public static Movesets Bake(ClipPlayer anim, Transform leftFoot, Transform rightFoot)
    {
        var (walkFront, walkBack) = MoveClips.Planting(MoveClips.WalkPeriod);
        var (runFront, runBack) = MoveClips.Planting(MoveClips.RunPeriod);
        var (climbFront, climbBack) = MoveClips.Planting(MoveClips.ClimbPeriod);
        var walk = new AnimationData { clipName = MoveClips.Walk, leftFoot = walkBack, rightFoot = walkFront };
        var run = new AnimationData { clipName = MoveClips.Run, leftFoot = runBack, rightFoot = runFront };
        var climbData = new AnimationData { clipName = MoveClips.Climb, leftFoot = climbBack, rightFoot = climbFront };

        var speedUp = new AnimationSegmentBlended { startData = walk, endData = run, blendLoops = 1 };
        var running = new AnimationSegmentClip { data = run };
        var stop = new AnimationSegmentStatic { animationName = MoveClips.Stop };
        var grab = new AnimationSegmentStatic { animationName = MoveClips.Grab };
        var jump = new AnimationSegmentFall { animationName = MoveClips.Jump, fallStartFrame = MoveClips.JumpFallFrame, fallEndFrame = MoveClips.JumpFrames };
        var climbing = new AnimationSegmentClip { data = climbData, movementType = AnimationMovementType.CLIMB };
        var sliding = new AnimationSegmentClip { data = new AnimationData { clipName = MoveClips.Slide }, movementType = AnimationMovementType.FALL, fallStartFrame = 0, fallEndFrame = 12 };
        var falling = new AnimationSegmentClip { data = new AnimationData { clipName = MoveClips.Fall }, movementType = AnimationMovementType.FALL, fallStartFrame = 0, fallEndFrame = 15 };
        var land = new AnimationSegmentFall { animationName = MoveClips.Land, fallStartFrame = 0, fallEndFrame = MoveClips.LandFrame };

        AnimationSegment[] all = [speedUp, running, stop, grab, jump, climbing, sliding, falling, land];
        foreach (var segment in all)
            segment.SampleData(anim, leftFoot, rightFoot, BakeStep);
        foreach (var state in anim.States)
        {
            state.Enabled = false;
            state.Weight = 0;
        }

        CharacterMoveset Run(params AnimationSegment[] exits) => new()
        {
            intros = [speedUp],
            loop = running,
            exits = exits,
            loopAnchor = CharacterMovesetLoopAnchor.END,
            minimumLoopSpeedScale = 0.8f,
            maximumLoopSpeedScale = 1.25f,
        };
        return new Movesets
        {
            runToStop = Run(stop),
            runToLadder = Run(grab),
            runToSlide = Run(grab),
            runToFall = Run(jump),
            climbLadder = new CharacterMoveset { loop = climbing, loopAnchor = CharacterMovesetLoopAnchor.END, minimumLoopSpeedScale = 0.8f, maximumLoopSpeedScale = 1.25f },
            poleSlide = new CharacterMoveset { loop = sliding, exits = [land] },
            fall = new CharacterMoveset { loop = falling, exits = [land] },
        };
    }

    public void Give(CharacterMover mover)
    {
        mover.runToStop = runToStop;
        mover.runToLadder = runToLadder;
        mover.runToSlide = runToSlide;
        mover.runToFall = runToFall;
        mover.climbLadder = climbLadder;
        mover.poleSlide = poleSlide;
        mover.fall = fall;
    }
}
