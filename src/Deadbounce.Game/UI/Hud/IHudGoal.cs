using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// What the HUD reads and counts of one level goal: its pictures, colour and progress. The goal
/// remembers the icon that shows it, so that point displays find where to land.
/// </summary>
public interface IHudGoal
{
    int count { get; }

    int amountNeeded { get; }

    bool complete { get; }

    /// <summary>Resource path of the small picture of the goal row.</summary>
    string sprite { get; }

    /// <summary>Resource path of the large picture of the intro card and the lose screen.</summary>
    string largeSprite { get; }

    Color color { get; }

    UIGoalImage? display { get; }

    void SetDisplay(UIGoalImage icon);

    void CountPoints(int points, int rawPoints);
}
