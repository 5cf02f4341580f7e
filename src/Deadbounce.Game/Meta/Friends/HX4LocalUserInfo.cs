/*
 * Presents the player as a friends-list entry that stores nothing itself: each read goes to the
 * current progress, catalogue or level, so values stay up to date without a refresh.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Meta.Friends;

/// <summary>The player's own entry: their best scores, current level and stars.</summary>
public sealed class HX4LocalUserInfo : HX4UserInfo
{
    public const string nameKey = "ME";

    public override string? id => null;

    public override string firstName => Localisation.Get(nameKey);

    public override string lastName => "";

    public override bool initialized => false;

    public override string image => _TEMP_Progress.levelsDirectory.defaultUserImage;

    public override string fullName => Localisation.Get(nameKey);

    public override float this[ICatalogueLevel level] => level.score;

    /// <summary>
    /// Without loaded progress this gives 0, the first map level, not -1 for none.
    /// </summary>
    public override int highestLevel => _TEMP_Progress.progress?.currentLevel ?? 0;

    public override int stars => _TEMP_Progress.levelsDirectory.stars;
}
