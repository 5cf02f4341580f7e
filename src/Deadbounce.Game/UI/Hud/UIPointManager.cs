using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Collections;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// The level's pooled point displays: previews over the zombies and items that the aim crosses,
/// and the points that fly from kills, items and props to their goal's icon. It maps world
/// positions onto its own rectangle of the HUD canvas and knows each target's goal by name.
/// </summary>
public class UIPointManager : Component, ILevelPoints
{
    public const int PoolSize = 15;
    public const int TargetCapacity = 30;

    /// <summary>
    /// How far apart, in canvas units, two point numbers must stand to be read apart: a two-figure preview with its
    /// outline and a little air. Zombies crowd closer than a number is wide, so neighbours stagger; any wider and the
    /// numbers of a row of zombies climb into a tower far over their heads.
    /// </summary>
    public static readonly Vector2 NumberClearance = new(68, 54);

    /// <summary>How far a zombie's number stands over the crown its target marks, in canvas units: it rests on the head rather than across the brow.</summary>
    public const float NumberLift = 16;

    public UIPointDisplay? pointDisplay;
    public UIPointDisplay? bonusDisplay;
    public UIPointDisplay? itemDisplay;
    public UIPointSplatter? pointSplatter;
    public Transform? splatterParent;

    private Camera? _mainCamera;
    private UiRect _bounds;
    private readonly Dictionary<string, IZombiePointGoal> _points = [];
    private readonly Dictionary<string, IPointGoal> _levelGoals = [];
    private readonly QmList<IPointZombie> _targetedZombies = new(TargetCapacity);
    private readonly QmList<IPointItem> _targetedItems = new(TargetCapacity);

    public int activePoints => Active(pointDisplay) + Active(itemDisplay);

    public int activeBonusPoints => Active(bonusDisplay);

    public IReadOnlyDictionary<string, IZombiePointGoal> zombieGoals => _points;

    protected override void WhenCreated()
    {
        pointSplatter?.CreateRecycler(PoolSize, false, splatterParent ?? Transform);
        pointDisplay?.CreateRecycler(PoolSize, false, Transform);
        bonusDisplay?.CreateRecycler(PoolSize, false, Transform);
        itemDisplay?.CreateRecycler(PoolSize, false, Transform);
    }

    protected override void WhenStarted() => _bounds = (Transform as LayoutRect)?.Rect ?? default;

    protected override void WhenDestroyed()
    {
        pointSplatter?.DestroyRecycler();
        pointDisplay?.DestroyRecycler();
        bonusDisplay?.DestroyRecycler();
        itemDisplay?.DestroyRecycler();
    }

    public void Initialize(IEnumerable<IZombiePointGoal> zombieGoals, IEnumerable<IPointGoal> levelGoals, Camera? camera)
    {
        _points.Clear();
        _levelGoals.Clear();
        foreach (var goal in zombieGoals)
            _points[goal.targetName] = goal;
        foreach (var goal in levelGoals)
            _levelGoals[goal.targetName] = goal;
        _mainCamera = camera;
    }

    /// <summary>A world position as a local position of the manager's rectangle.</summary>
    public Vector2 GetPointsPosition(Vector3 world)
    {
        if (_bounds.Size == Vector2.Zero && Transform is LayoutRect rect)
            _bounds = rect.Rect;
        var viewport = _mainCamera?.WorldToViewportPoint(world) ?? new Vector3(0.5f, 0.5f, 0);
        return new Vector2(_bounds.Min.X + viewport.X * _bounds.Size.X, _bounds.Min.Y + viewport.Y * _bounds.Size.Y);
    }

    public void TargetZombie(IPointZombie z)
    {
        if (!_points.ContainsKey(z.pointName) || z.targeted)
            return;
        z.targeted = true;
        _targetedZombies.Add(z);
    }

    public void TargetGoalItem(IPointItem l)
    {
        if (!_levelGoals.ContainsKey(l.pointName) || l.targeted)
            return;
        l.targeted = true;
        if (!l.showPoints)
            _targetedItems.Add(l);
    }

    public void ClearTargetedZombies()
    {
        if (_targetedZombies.Count == 0)
            return;
        for (var i = 0; i < _targetedZombies.Count; i++)
            _targetedZombies[i].targeted = false;
        _targetedZombies.Clear();
    }

    public void ClearTargetedGoalItems(IEnumerable<IEnumerable<IPointItem>> items)
    {
        for (var i = 0; i < _targetedItems.Count; i++)
            _targetedItems[i].targeted = false;
        _targetedItems.Clear();
        foreach (var goalItems in items)
        {
            foreach (var item in goalItems)
            {
                if (item.showPoints)
                    _targetedItems.Add(item);
            }
        }
    }

    /// <summary>Every frame after the updates: each aimed zombie shows the points that its kill would bring.</summary>
    public void UpdateTargetedZombies()
    {
        for (var i = 0; i < _targetedZombies.Count; i++)
        {
            var z = _targetedZombies[i];
            if (!z.present || !_points.TryGetValue(z.pointName, out var g))
                continue;
            g.HighlightZombie();
            if (z.pointDisplay is UIPointDisplay display)
            {
                display.SetPoints(g.points + g.highlightedPoints, z.multiplier, g.color);
            }
            else if (Take(pointDisplay, z.GetPointsPosition()) is { } fresh)
            {
                z.pointDisplay = fresh;
                fresh.Show(g.points, z.multiplier, g.color);
            }
        }
    }

    public void UpdateTargetedGoalItems()
    {
        for (var i = 0; i < _targetedItems.Count; i++)
        {
            var l = _targetedItems[i];
            if (!l.present || !_levelGoals.TryGetValue(l.pointName, out var g))
                continue;
            var value = l.targeted ? 0 : 1;
            if (l.pointDisplay is UIPointDisplay display)
            {
                display.SetPoints(value, 1, g.color);
            }
            else if (Take(itemDisplay, l.GetPointsPosition()) is { } fresh)
            {
                l.pointDisplay = fresh;
                fresh.Show(value, 1, g.color);
            }
        }
    }

    /// <summary>The n-th goal kill of a shot flies n points, times the zombie's multiplier; a bonus flies on its own.</summary>
    public void KillZombie(IPointZombie z, int bonus, Vector3 bonusPosition)
    {
        if (!_points.TryGetValue(z.pointName, out var g))
            return;
        g.KillZombie();
        var icon = g.display;
        if (z.pointDisplay is UIPointDisplay display)
        {
            z.pointDisplay = null;
            if (icon is not null)
                icon.CollectPoints(display, g.points, z.multiplier);
            else
                display.Free();
        }
        else if (icon is not null && Take(pointDisplay, z.GetPointsPosition()) is { } fresh)
        {
            icon.CollectPoints(fresh, g.points, z.multiplier, g.color);
        }
        if (bonus > 0 && icon is not null && Take(bonusDisplay, bonusPosition) is { } extra)
            icon.CollectPoints(extra, bonus, 1, g.color);
    }

    public void CollectGoalItem(IPointItem l, int points)
    {
        if (!_levelGoals.TryGetValue(l.pointName, out var g))
            return;
        if (l.pointDisplay is UIPointDisplay display)
        {
            l.pointDisplay = null;
            if (g.display is { } icon)
                icon.CollectPoints(display, points, 1);
            else
                display.Free();
            return;
        }
        AddPoints(g, points, l.GetPointsPosition());
    }

    public void DestroyGoalItem(IPointItem l)
    {
        if (!_levelGoals.TryGetValue(l.pointName, out var g))
            return;
        if (l.pointDisplay is UIPointDisplay display)
        {
            l.pointDisplay = null;
            display.Hide(g.color, l.OnHidePointDisplay);
            return;
        }
        Take(itemDisplay, l.GetPointsPosition())?.Show(g.color, l.OnHidePointDisplay);
    }

    /// <summary>Points that fly from a world position to a goal's icon.</summary>
    public void AddPoints(IHudGoal goal, int points, Vector3 position)
    {
        if (goal.display is { } icon && Take(itemDisplay, position) is { } display)
            icon.CollectPoints(display, points, 1, goal.color);
    }

    public UIPointDisplay? GetBonusPoints() => bonusDisplay?.recycler is null ? null : (UIPointDisplay)bonusDisplay.GetNext();

    public void CollectBonusPoints(IHudGoal goal, UIPointDisplay display, int points, int multiplier) =>
        goal.display?.CollectPoints(display, points, multiplier);

    public void CollectBonusPoints(IHudGoal goal, int points, int multiplier)
    {
    }

    void ILevelPoints.AddPoints(IGoal goal, int points, Vector3 position) => AddPoints(GoalView.Of(goal), points, position);

    void ILevelPoints.Initialize(ZombieGoal[] zombieGoals, LevelGoal[] levelGoals) =>
        Initialize(GoalView.Of(zombieGoals), GoalView.Of(levelGoals), Camera.Main);

    void ILevelPoints.KillZombie(Zombie zombie, int bonus, Vector3 bonusPosition) => KillZombie(zombie, bonus, bonusPosition);

    IPointDisplay? ILevelPoints.GetBonusPoints()
    {
        if (GetBonusPoints() is not { } display)
            return null;
        display.SetParent(Transform);
        display.Transform.LocalRotation = Quaternion.Identity;
        return display;
    }

    /// <summary>A display whose goal has no icon goes back to its pool, so that the turn does not wait for it.</summary>
    void ILevelPoints.CollectBonusPoints(ZombieGoal goal, IPointDisplay display, int points, int multiplier)
    {
        if (display is not UIPointDisplay shown)
            return;
        if (GoalView.Of(goal).display is { } icon)
            icon.CollectPoints(shown, points, multiplier);
        else
            shown.Free();
    }

    void ILevelPoints.TargetZombie(Zombie zombie) => TargetZombie(zombie);

    void ILevelPoints.TargetGoalItem(LevelGoalItem item) => TargetGoalItem(item);

    void ILevelPoints.ClearTargetedGoalItems(LevelGoalItem?[][] items) =>
        ClearTargetedGoalItems(items.Select(goalItems => goalItems.OfType<IPointItem>()));

    void ILevelPoints.CollectGoalItem(LevelGoalItem item, int amount) => CollectGoalItem(item, amount);

    void ILevelPoints.DestroyGoalItem(LevelGoalItem item) => DestroyGoalItem(item);

    private UIPointDisplay? Take(UIPointDisplay? template, Vector3 world)
    {
        if (template?.recycler is null)
            return null;
        var display = (UIPointDisplay)template.GetNext();
        display.SetParent(Transform);
        var at = GetPointsPosition(world);
        if (template == pointDisplay)
            at = ClearOfOthers(template.recycler, display, at + new Vector2(0, NumberLift));
        display.SetPosition(at.X, at.Y);
        display.Transform.LocalRotation = Quaternion.Identity;
        return display;
    }

    /// <summary>
    /// A number that would cover another one (a preview, or a kill's number popping before it flies)
    /// is lifted above it, so that a crowd's numbers stagger rather than run together.
    /// </summary>
    private static Vector2 ClearOfOthers(ObjectRecycler pool, UIPointDisplay display, Vector2 at)
    {
        for (var lifts = 0; lifts < PoolSize; lifts++)
        {
            var moved = false;
            foreach (var other in pool.activeObjects)
            {
                if (other == display || other is not UIPointDisplay still)
                    continue;
                var there = still.Transform.LocalPosition;
                if (MathF.Abs(there.X - at.X) < NumberClearance.X && MathF.Abs(there.Y - at.Y) < NumberClearance.Y)
                {
                    at.Y = there.Y + NumberClearance.Y;
                    moved = true;
                }
            }
            if (!moved)
                break;
        }
        return at;
    }

    private static int Active(UIPointDisplay? template) => template?.recycler?.activeObjectCount ?? 0;
}
