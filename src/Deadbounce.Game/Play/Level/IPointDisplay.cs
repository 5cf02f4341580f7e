using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Play.Level;

/// <summary>A point display the HUD shows over a targeted zombie or goal item, or over a prop that crushed zombies.</summary>
public interface IPointDisplay
{
    /// <summary>Hides it; the callback runs once it has gone.</summary>
    void Hide(Action done);

    /// <summary>Pops up showing p × m points in the colour.</summary>
    void Show(int p, int m, Color color);

    /// <summary>Changes the points shown; shows the display first when it is hidden.</summary>
    void SetPoints(int p, int m, Color color);

    /// <summary>Places it in the point manager's own space.</summary>
    void SetPosition(float x, float y);
}
