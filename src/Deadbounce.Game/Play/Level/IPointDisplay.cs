namespace Deadbounce.Game.Play.Level;

/// <summary>A point display the HUD shows over a targeted zombie or goal item.</summary>
public interface IPointDisplay
{
    /// <summary>Hides it; the callback runs once it has gone.</summary>
    void Hide(Action done);
}
