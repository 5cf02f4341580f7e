using Deadbounce.Engine.Animation;

namespace Deadbounce.Content.Characters;

/// <summary>The authoring of a character's state machine: one layer of named states, each a clip, with the ways back to idle.</summary>
public static class StateClips
{
    public const string Base = "Base";

    /// <summary>A state that plays once and then eases back into <paramref name="next"/>.</summary>
    public static AnimatorState Then(Clip clip, string next, float fade = 0.2f, string? name = null)
    {
        var state = new AnimatorState(name ?? clip.Name, clip);
        state.To(new AnimatorTransition(next) { HasExitTime = true, ExitTime = 1, Duration = fade });
        return state;
    }

    /// <summary>A state that code holds at a normalised time of its choosing: the aim sweeps through it.</summary>
    public static AnimatorState Held(Clip clip, string? name = null) => new(name ?? clip.Name, clip) { Speed = 0 };

    public static AnimatorState Looping(Clip clip, string? name = null) => new(name ?? clip.Name, clip);
}
