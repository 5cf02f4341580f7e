namespace Deadbounce.Game.Meta.Progress;

/// <summary>One catalogue level as the progress model sees it.</summary>
public interface ICatalogueLevel
{
    int levelId { get; }

    /// <summary>Position on the map, -1 for single and gate levels.</summary>
    int index { get; }

    /// <summary>The best score ratio; setting keeps only a higher one.</summary>
    float score { get; set; }

    int stars { get; }

    float GetFriendScore(ICatalogueFriend friend);
}
