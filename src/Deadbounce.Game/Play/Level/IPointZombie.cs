namespace Deadbounce.Game.Play.Level;

/// <summary>A zombie as the point displays see it; its multiplier doubles points during the rampage.</summary>
public interface IPointZombie : IPointTarget
{
    int multiplier { get; }
}
