namespace Deadbounce.Engine.Animation;

/// <summary>
/// A named state of a layer: a clip, or a blend of clips along one float parameter, played at a speed that a
/// parameter may scale, with its ways out.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, Clip? clip = null)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public Clip? Clip { get; init; }

    /// <summary>When set, the state blends these clips (sorted by threshold) by the value of <see cref="BlendParameter"/>.</summary>
    public BlendChild[] Blend { get; init; } = [];

    public string BlendParameter { get; init; } = "";

    public float Speed { get; init; } = 1;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>.</summary>
    public string SpeedParameter { get; init; } = "";

    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorState To(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
