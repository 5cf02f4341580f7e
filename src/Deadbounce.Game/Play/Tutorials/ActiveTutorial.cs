using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Tutorials;

/// <summary>One run of a tutorial queue, polled by the level manager every frame until it reports that it has finished.</summary>
public sealed class ActiveTutorial
{
    public readonly TutorialItem[] items;
    public readonly LevelManager manager;

    private int _currentItem;

    public ActiveTutorial(TutorialItem[] items, LevelManager manager)
    {
        this.items = items;
        this.manager = manager;
        if (items.Length > 0)
            items[0].Begin(manager);
    }

    public int currentItem => _currentItem;

    public bool Update()
    {
        if (_currentItem >= items.Length)
            return true;
        if (!items[_currentItem].Update(manager))
            return false;
        items[_currentItem].End(manager);
        _currentItem++;
        if (_currentItem >= items.Length)
            return true;
        items[_currentItem].Begin(manager);
        return false;
    }
}
