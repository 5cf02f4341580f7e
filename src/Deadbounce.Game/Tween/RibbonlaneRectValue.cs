using System.Numerics;

namespace Deadbounce.Game.Tween;

/// <summary>One optional target value of a layout rectangle.</summary>
[Serializable]
public sealed class RibbonlaneRectValue
{
    public Vector2 targetValue;
    public bool enabled;

    public RibbonlaneRectValue()
    {
    }

    public RibbonlaneRectValue(Vector2 t, bool e)
    {
        targetValue = t;
        enabled = e;
    }
}
