using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Animation;

namespace Deadbounce.Game.Play.Characters;

/// <summary>How one kind of leg is animated: segments that lead in, one that loops for as long as the leg needs, and segments that lead out.</summary>
[Serializable]
public sealed class CharacterMoveset
{
    public AnimationSegment[] intros = [];
    public AnimationSegment[] exits = [];
    public AnimationSegment? loop;
    public CharacterMovesetLoopAnchor loopAnchor = CharacterMovesetLoopAnchor.END;
    public float introsBlendDuration = 0.1f;
    public float exitsBlendDuration = 0.1f;
    public float minimumLoopSpeedScale = 1;
    public float maximumLoopSpeedScale = 1;

    /// <summary>Kept for the authoring tools' calls; the segments bake themselves.</summary>
    public void Sample(ClipPlayer anim, Transform leftFoot, Transform rightFoot, float increment)
    {
    }

    /// <summary>Bakes every segment of the set from the clips on <paramref name="anim"/>.</summary>
    public void Bake(ClipPlayer anim, Transform leftFoot, Transform rightFoot, float increment)
    {
        foreach (var s in intros)
            s.SampleData(anim, leftFoot, rightFoot, increment);
        loop?.SampleData(anim, leftFoot, rightFoot, increment);
        foreach (var s in exits)
            s.SampleData(anim, leftFoot, rightFoot, increment);
    }

    /// <summary>Free-fall seconds under way when a leg of this set ends.</summary>
    public float totalFallLength => exits.Length > 0 ? exits[^1].fallLength : 0;
}
