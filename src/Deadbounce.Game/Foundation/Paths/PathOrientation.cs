namespace Deadbounce.Game.Foundation.Paths;

/// <summary>What a spline's point times follow.</summary>
public enum PathOrientation
{
    DISTANCE = 0,
    X = 1,
    Y = 2,
}
