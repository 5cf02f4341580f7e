namespace Deadbounce.Game.UI.Hud;

/// <summary>A goal whose points fly from the things it counts: zombies or items bearing <see cref="targetName"/>.</summary>
public interface IPointGoal : IHudGoal
{
    /// <summary>The template name that the goal's zombies or items bear.</summary>
    string targetName { get; }
}
