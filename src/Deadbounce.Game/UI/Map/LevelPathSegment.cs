using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Paths;
using Deadbounce.Game.Level.Catalogue;
using MenuController = Deadbounce.Game.Meta.Menu.Menu;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// One stretch of the map: a path with the nodes of levels <see cref="start"/> to <see cref="end"/> (counted from 1)
/// along it, and a gate node before every level that a gate guards.
/// </summary>
public sealed class LevelPathSegment
{
    public PathLayout? path;
    public LevelPathSegmentPoint[] points = [];
    public int start = 1;
    public int end = 1;

    /// <summary>Makes the nodes under <paramref name="parent"/>; level points take consecutive map indices, a gate the index of the level after it.</summary>
    public void CreateLevels(Transform parent, MenuController? manager, Template button, Template gateButton)
    {
        var index = start - 1;
        foreach (var point in points)
        {
            var position = new Vector3(point.position, 0);
            if (point.type == LevelPathSegmentPointType.GATE)
            {
                var gate = gateButton.Clone(parent);
                gate.Transform.LocalPosition = position;
                gate.Get<UIGateButton>()?.Initialize(manager, index);
                continue;
            }
            var level = button.Clone(parent);
            level.Transform.LocalPosition = position;
            level.Get<UILevelButton>()?.Initialize(manager, index);
            index++;
        }
    }

    /// <summary>
    /// Authoring: spaces this stretch's levels, and a gate before each guarded one, evenly along the path, in
    /// <paramref name="t"/>'s local space.
    /// </summary>
    public void CreatePoints(Transform t, IReadOnlyList<GateInfo> gates)
    {
        if (path is null)
            return;
        var first = start - 1;
        var levels = end - start + 1;
        var guarded = gates.Select(g => g.level).Where(l => l >= first && l <= end - 1).ToHashSet();
        var placed = path.PlacePoints(levels + guarded.Count);
        var result = new List<LevelPathSegmentPoint>(placed.Length);
        var c = 0;
        for (var k = 0; k < placed.Length; k++)
        {
            var type = LevelPathSegmentPointType.LEVEL;
            if (guarded.Remove(first + c))
                type = LevelPathSegmentPointType.GATE;
            else
                c++;
            var local = t.InverseTransformPoint(new Vector3(placed[k], 0));
            result.Add(new LevelPathSegmentPoint { position = new Vector2(local.X, local.Y), type = type });
        }
        points = [.. result];
    }

    /// <summary>Authoring: moves one point onto the nearest place of the path; an index outside the points is ignored.</summary>
    public void MovePoint(Transform t, int index, Vector2 position)
    {
        if (path is null || index < 0 || index >= points.Length)
            return;
        var world = t.TransformPoint(new Vector3(position, 0));
        var snapped = path.ClosestPointOnPath(new Vector2(world.X, world.Y));
        var local = t.InverseTransformPoint(new Vector3(snapped, 0));
        points[index].position = new Vector2(local.X, local.Y);
    }
}
