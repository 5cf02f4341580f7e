using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Animation;

/// <summary>The authored state machine that <see cref="StateAnimator"/>s play: parameters and layers of states. Shared; each animator keeps its own run.</summary>
public sealed class AnimatorController : Asset
{
    public List<AnimatorParameter> Parameters { get; } = new();

    public List<AnimatorLayer> Layers { get; } = new();

    public AnimatorController AddParameter(string name, ParameterType type, float defaultValue = 0)
    {
        Parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        Layers.Add(layer);
        return layer;
    }
}
