using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Friends;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// The scrolling level-select map: it knows where each level's node stands, scrolls a level into view, and places
/// the friends' markers at the highest level each has reached.
/// </summary>
public sealed class UIMap : Component
{
    public const int positionsCapacity = 1000;
    public const int friendsCapacity = 20;

    public UILevelLayout? levelLayout;
    public ScrollView? scroll;
    public LayoutRect? scrollParent;
    public Template? friendPrefab;
    public Vector2 offset;

    private readonly List<float> _levelScrollPositions = new(positionsCapacity);
    private readonly List<Vector2> _levelLocalPositions = new(positionsCapacity);
    private readonly List<SceneObject> _mapFriends = new(friendsCapacity);
    private bool _subscribed;

    public IReadOnlyList<float> levelScrollPositions => _levelScrollPositions;

    public IReadOnlyList<Vector2> levelLocalPositions => _levelLocalPositions;

    public IReadOnlyList<SceneObject> mapFriends => _mapFriends;

    protected override void WhenCreated() => MeasureLevels();

    protected override void WhenStarted()
    {
        PlaceMapFriends();
        HX4Friends.onFriendsRefreshed += PlaceMapFriends;
        _subscribed = true;
    }

    protected override void WhenDestroyed()
    {
        if (_subscribed)
            HX4Friends.onFriendsRefreshed -= PlaceMapFriends;
    }

    /// <summary>Brings the node of that map level into the middle of the view; nothing for a level the map lacks.</summary>
    public void ScrollTo(int index)
    {
        // Measured again: the view's width is only sure once the canvas has been fitted to the screen.
        MeasureLevels();
        if (index < 0 || index >= _levelScrollPositions.Count || scroll is null)
            return;
        scroll.StopMovement();
        scroll.HorizontalNormalizedPosition = _levelScrollPositions[index];
    }

    public void PlaceMapFriends()
    {
        if (scrollParent is null || friendPrefab is null || _levelLocalPositions.Count == 0)
            return;
        foreach (var marker in _mapFriends)
            marker.Destroy();
        _mapFriends.Clear();
        foreach (var friend in HX4Friends.friends)
        {
            if (friend.highestLevel < 0)
                continue;
            var at = _levelLocalPositions[Math.Min(friend.highestLevel, _levelLocalPositions.Count - 1)] + offset;
            var marker = friendPrefab.Clone(scrollParent);
            marker.Transform.LocalPosition = new Vector3(at, 0);
            marker.Get<UIMapFriend>()?.Initialize(friend);
            _mapFriends.Add(marker);
        }
    }

    /// <summary>
    /// The scroll value and content position of every level node, in map order. A level's value centres its node in
    /// the view, held to the ends of the map.
    /// </summary>
    private void MeasureLevels()
    {
        _levelScrollPositions.Clear();
        _levelLocalPositions.Clear();
        if (levelLayout is null || scroll is null || scrollParent is null)
            return;
        var view = scroll.View;
        var viewWidth = view.Rect.Size.X;
        var scrollable = scrollParent.Rect.Size.X * scrollParent.LocalScale.X - viewWidth;
        foreach (var segment in levelLayout.segments)
        {
            foreach (var point in segment.points)
            {
                if (point.type == LevelPathSegmentPointType.GATE)
                    continue;
                var world = levelLayout.Transform.TransformPoint(new Vector3(point.position, 0));
                var inContent = scrollParent.InverseTransformPoint(world);
                var fromLeft = (inContent.X - scrollParent.Rect.Min.X) * scrollParent.LocalScale.X;
                _levelScrollPositions.Add(scrollable <= 0 ? 0 : Math.Clamp((fromLeft - viewWidth / 2) / scrollable, 0, 1));
                _levelLocalPositions.Add(new Vector2(inContent.X, inContent.Y));
            }
        }
    }
}
