using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Meta.Friends;

/// <summary>One entry of the friends list.</summary>
public abstract class HX4UserInfo
{
    public abstract string? id { get; }

    public abstract string firstName { get; }

    public abstract string lastName { get; }

    public abstract bool initialized { get; }

    /// <summary>The resource name of the picture.</summary>
    public abstract string image { get; }

    public abstract string fullName { get; }

    /// <summary>The score ratio on a level, 0 when there is none.</summary>
    public abstract float this[ICatalogueLevel level] { get; }

    /// <summary>The highest map level reached, -1 for none.</summary>
    public abstract int highestLevel { get; }

    /// <summary>Total stars, -1 for none.</summary>
    public abstract int stars { get; }

    public virtual void RefreshScores()
    {
    }
}
