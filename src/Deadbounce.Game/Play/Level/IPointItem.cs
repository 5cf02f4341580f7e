namespace Deadbounce.Game.Play.Level;

/// <summary>A goal item as the point displays see it.</summary>
public interface IPointItem : IPointTarget
{
    /// <summary>Shows its points without being aimed at.</summary>
    bool showPoints { get; }

    void OnHidePointDisplay();
}
