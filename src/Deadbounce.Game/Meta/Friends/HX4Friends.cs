using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Meta.Friends;

/// <summary>
/// The local friends list: the player, then the catalogue's built-in friends. Built at start-up before any screen
/// listens, so screens that show friends also refresh themselves when they start.
/// </summary>
public static class HX4Friends
{
    public const int initialCapacity = 10;

    public static HX4LocalUserInfo user = new();
    public static List<HX4UserInfo> friends = new(initialCapacity);

    public static event Action? onFriendsListRefreshed;
    public static event Action? onFriendsScoresRefreshed;
    public static event Action? onFriendsRefreshed;
    public static event Action? onUserRefreshed;

    static HX4Friends() => Runtime.OnReset(Reset);

    /// <summary>No guard: a second call builds the list again.</summary>
    public static void Initialize()
    {
        user = new HX4LocalUserInfo();
        friends = new List<HX4UserInfo>(initialCapacity);
        AddDefaultFriends();
    }

    public static void AddDefaultFriends()
    {
        friends.Add(user);
        foreach (var friend in _TEMP_Progress.levelsDirectory.defaultFriends)
            friends.Add(new HX4DefaultUserInfo(friend));
        onFriendsListRefreshed?.Invoke();
        onFriendsScoresRefreshed?.Invoke();
        onFriendsRefreshed?.Invoke();
    }

    public static void OnUserRefreshed() => onUserRefreshed?.Invoke();

    public static void Reset()
    {
        user = new HX4LocalUserInfo();
        friends = new List<HX4UserInfo>(initialCapacity);
        onFriendsListRefreshed = null;
        onFriendsScoresRefreshed = null;
        onFriendsRefreshed = null;
        onUserRefreshed = null;
    }
}
