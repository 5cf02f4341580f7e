namespace Deadbounce.Game.Level.Spawning;

/// <summary>How a weight curve was authored; guides authoring only.</summary>
public enum WeightInterpolation
{
    CONSTANT = 0,
    LINEAR = 1,
    CURVE = 2,
}
