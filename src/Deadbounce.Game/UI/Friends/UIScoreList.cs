/*
 * Keeps one list, handed to the base list at start and refilled in place on each refresh from
 * HX4Friends. Refreshes come from the start, from SetLevel and from the friends event, which is
 * unsubscribed on destruction.
 */
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.UI.Lists;

namespace Deadbounce.Game.UI.Friends;

/// <summary>Everyone with a score on one level, best first, with a message when nobody has one.</summary>
public class UIScoreList : UIList<HX4UserInfo>
{
    public SceneObject? noFriendsMessage;

    public ICatalogueLevel? level;

    private List<HX4UserInfo>? _friends;

    protected override void WhenStarted()
    {
        _friends = new List<HX4UserInfo>(HX4Friends.initialCapacity);
        Initialize(_friends);
        HX4Friends.onFriendsRefreshed += Refresh;
        Refresh();
    }

    protected override void WhenDestroyed() => HX4Friends.onFriendsRefreshed -= Refresh;

    public void SetLevel(ICatalogueLevel? l)
    {
        level = l;
        Refresh();
    }

    /// <summary>
    /// Does not refresh, so the rows already built stay until the next Refresh empties them.
    /// </summary>
    public void ClearLevel() => level = null;

    public override void Refresh()
    {
        // SetLevel may run before the start; the level is kept and the start's own Refresh shows
        // it.
        if (_friends is null)
            return;
        _friends.Clear();
        if (level is { } shown)
        {
            foreach (var friend in HX4Friends.friends)
            {
                if (friend[shown] > 0)
                    _friends.Add(friend);
            }
            _friends.Sort((a, b) => b[shown].CompareTo(a[shown]));
        }
        noFriendsMessage?.SetActive(_friends.Count == 0);
        base.Refresh();
    }
}
