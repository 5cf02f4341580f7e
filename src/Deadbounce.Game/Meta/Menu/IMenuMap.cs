namespace Deadbounce.Game.Meta.Menu;

/// <summary>What the menu asks of the level-select map: to bring a map level into view.</summary>
public interface IMenuMap
{
    /// <summary>Scrolls so that the map level of that number stands in view.</summary>
    void ScrollToLevel(int levelIndex);
}
