using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>Fades, disables or lets touches through a whole branch of the interface at once.</summary>
public sealed class CanvasGroup : Component, IAnimatableProperties
{
    /// <summary>The name under which clips drive <see cref="alpha"/>.</summary>
    public const string AlphaProperty = "alpha";

    /// <summary>Multiplies the alpha of every graphic below.</summary>
    public float alpha = 1;

    /// <summary>False makes every control below non-interactable.</summary>
    public bool interactable = true;

    /// <summary>False lets touches pass through the graphics below, as if they were not pointer targets.</summary>
    public bool blocksPointer = true;

    /// <summary>Groups above this one no longer apply below it.</summary>
    public bool ignoreParentGroups;

    public bool TryGetFloat(string name, out float value)
    {
        value = name == AlphaProperty ? alpha : 0;
        return name == AlphaProperty;
    }

    public void SetFloat(string name, float value)
    {
        if (name == AlphaProperty)
            alpha = value;
    }
}
