/*
 * Adapts a LevelGoalItem to IPointItem without state of its own, so changes made through the view
 * are seen by code that holds the item.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.UI.Hud;

/// <summary>A goal item as the point displays see it: one view an item, reading and writing the item's own fields.</summary>
public sealed class GoalItemView : IPointItem
{
    /// <summary>
    /// Weak keys let an item be collected along with its view, while repeated calls to Of return
    /// the same view.
    /// </summary>
    private static readonly ConditionalWeakTable<LevelGoalItem, GoalItemView> _views = [];

    private readonly LevelGoalItem _item;

    private GoalItemView(LevelGoalItem item) => _item = item;

    public static GoalItemView Of(LevelGoalItem item) => _views.GetValue(item, static i => new GoalItemView(i));

    public string pointName => _item.Name;

    public bool targeted
    {
        get => _item.targeted;
        set => _item.targeted = value;
    }

    public UIPointDisplay? pointDisplay
    {
        get => _item.pointDisplay as UIPointDisplay;
        set => _item.pointDisplay = value;
    }

    /// <summary>
    /// Existence is tested first, so Object is not touched on an item that is gone.
    /// </summary>
    public bool present => _item.Exists && _item.Object.ActiveInHierarchy;

    public bool showPoints => _item.showPoints;

    public Vector3 GetPointsPosition() => _item.GetPointsPosition();

    public void OnHidePointDisplay() => _item.OnHidePointDisplay();
}
