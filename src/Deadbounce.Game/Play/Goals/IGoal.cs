using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Play.Goals;

/// <summary>A goal's counters, shared by the turn loop and the HUD's goal icons.</summary>
public interface IGoal
{
    int count { get; }

    int amountNeeded { get; }

    int rawCount { get; }

    int turnCount { get; }

    int rawTurnCount { get; }

    Color color { get; }

    string sprite { get; }

    string largeSprite { get; }

    bool complete { get; }

    void SetDisplay(IGoalDisplay i);

    void CountPoints(int p, int r);

    void CountBonus(int b);

    void StartTurn();

    void Rewind();
}
