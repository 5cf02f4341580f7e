using Deadbounce.Authoring.Audio.Effects;

namespace Deadbounce.Authoring.Audio;

/// <summary>A parsed <c>.sound</c> recipe: layers mixed together, then the master effects.</summary>
public sealed class SoundRecipe
{
    public double Length { get; set; } = 1;

    /// <summary>A loop's end runs seamlessly into its start.</summary>
    public bool Loop { get; set; }

    public int Seed { get; set; } = 1;

    public List<SoundLayer> Layers { get; } = [];

    public List<IEffectSpec> MasterEffects { get; } = [];
}
