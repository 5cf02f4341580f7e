/*
 * Keeps the display state shared by the items a goal counts and answers the point displays through
 * IPointItem. Spawn stores the manager for subclasses; the targeted and showPoints flags then
 * decide whether the item's display may stay. UpdateHighlighted hides a display that neither flag
 * holds, and the hide callback drops the reference.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Goals;

/// <summary>A scene object that an item goal counts, such as a puppy to rescue.</summary>
public class LevelGoalItem : Component, IPointItem
{
    public IPointDisplay? pointDisplay;
    public bool targeted;
    public bool showPoints;

    protected LevelManager? _manager;
    protected Transform? _transform;

    public LevelManager? manager => _manager;

    string IPointTarget.pointName => Name;

    bool IPointTarget.targeted
    {
        get => targeted;
        set => targeted = value;
    }

    IPointDisplay? IPointTarget.pointDisplay
    {
        get => pointDisplay;
        set => pointDisplay = value;
    }

    bool IPointTarget.present => Exists && Object.ActiveInHierarchy;

    bool IPointItem.showPoints => showPoints;

    public virtual void Spawn(LevelManager m)
    {
        _manager = m;
        _transform = Transform;
    }

    public virtual void CheckShowPoints() => showPoints = false;

    /// <summary>
    /// The reference is dropped in the callback and not here, so the item keeps its display until
    /// the hide has finished.
    /// </summary>
    public virtual void UpdateHighlighted()
    {
        if (!targeted && !showPoints && pointDisplay is { } display)
            display.Hide(OnHidePointDisplay);
    }

    public virtual Vector3 GetPointsPosition() => Transform.Position + new Vector3(0, 2, 0);

    public virtual void OnHidePointDisplay() => pointDisplay = null;
}
