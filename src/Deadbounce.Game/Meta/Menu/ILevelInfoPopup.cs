using Deadbounce.Game.Level.Catalogue;

namespace Deadbounce.Game.Meta.Menu;

/// <summary>The shared popup that tells a map level's goals and offers to play it.</summary>
public interface ILevelInfoPopup
{
    void Show(LevelInfo level, GoalImage[] goalImages, Action play, Action? close, bool dimBackground);
}
