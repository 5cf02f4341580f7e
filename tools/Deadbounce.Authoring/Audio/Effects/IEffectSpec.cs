namespace Deadbounce.Authoring.Audio.Effects;

/// <summary>An effect as the recipe describes it; each render gets a fresh processor so that no state leaks between layers.</summary>
public interface IEffectSpec
{
    IEffect Create(int sampleRate);
}
