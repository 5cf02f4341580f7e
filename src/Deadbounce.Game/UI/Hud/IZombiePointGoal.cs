namespace Deadbounce.Game.UI.Hud;

/// <summary>A zombie goal's tallies of one shot: kills so far, and zombies the aim would hit after them.</summary>
public interface IZombiePointGoal : IPointGoal
{
    int points { get; }

    int highlightedPoints { get; }

    void KillZombie();

    void HighlightZombie();
}
