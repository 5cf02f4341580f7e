using Deadbounce.Engine.Animation;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>One authored spawn curve, read at the goals killed or at the level's progress.</summary>
public sealed class Weight
{
    public WeightInterpolation interpolation = WeightInterpolation.CONSTANT;
    public WeightType type = WeightType.GOALS;
    public Curve curve = Curve.Linear(0, 0, 1, 0);

    public float GetWeight(float goals, float progress) => curve.Evaluate(type == WeightType.PROGRESS ? progress : goals);
}
