namespace Deadbounce.Engine.Animation;

/// <summary>
/// A layer of a controller: its states, the one it starts in, transitions from any state, and its weight over the
/// layers below. A mask limits it to the bones at those paths and below.
/// </summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public List<AnimatorState> States { get; } = new();

    /// <summary>The first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public float Weight { get; init; } = 1;

    /// <summary>Bone paths below the animator's object; empty animates every bone.</summary>
    public string[] Mask { get; init; } = [];

    public AnimatorState Add(AnimatorState state)
    {
        States.Add(state);
        return state;
    }

    internal int IndexOf(int nameHash)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (StateAnimator.StringToHash(States[i].Name) == nameHash)
                return i;
        }
        return -1;
    }
}
