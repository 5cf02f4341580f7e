/*
 * Rebuilds its one list from HX4Friends at start and on every friends refresh, until destruction
 * removes the handler.
 */
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.UI.Lists;

namespace Deadbounce.Game.UI.Friends;

/// <summary>Everyone with a star, by total stars, most first.</summary>
public class UIStarsList : UIList<HX4UserInfo>
{
    private List<HX4UserInfo>? _friends;

    protected override void WhenStarted()
    {
        _friends = new List<HX4UserInfo>(HX4Friends.initialCapacity);
        Initialize(_friends);
        HX4Friends.onFriendsRefreshed += Refresh;
        Refresh();
    }

    protected override void WhenDestroyed() => HX4Friends.onFriendsRefreshed -= Refresh;

    public override void Refresh()
    {
        // The list is created at start, so an earlier call has nothing to fill.
        if (_friends is null)
            return;
        _friends.Clear();
        foreach (var friend in HX4Friends.friends)
        {
            if (friend.stars > 0)
                _friends.Add(friend);
        }
        // Comparing b with a puts the most stars first; the sort is not stable, so ties may land
        // in either order.
        _friends.Sort((a, b) => b.stars.CompareTo(a.stars));
        base.Refresh();
    }
}
