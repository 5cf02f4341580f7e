/*
 * Builds the smallest scene in which a UIMap can scroll: a canvas, a full-size view, a wide
 * content strip and a layout holding the level points. Build wires these into the map and returns
 * it, and LevelInView then reads the map's stored scroll positions to tell which level the view is
 * at.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Map;

namespace Deadbounce.Game.Tests.UI.Map;

/// <summary>A bare map for tests: a 1920-wide view onto a 4000-wide strip, with one level node at each given x.</summary>
internal static class MapStage
{
    public const float Width = 4000;

    public static UIMap Build(Transform parent, float[] levelXs)
    {
        var canvas = new SceneObject("MapCanvas", new LayoutRect(), parent).Add(new Canvas());
        var view = LayoutRect.Create("View", canvas.Transform);
        view.AnchorMin = Vector2.Zero;
        view.AnchorMax = Vector2.One;
        view.SizeDelta = Vector2.Zero;
        var content = LayoutRect.Create("Content", view);
        // Anchoring and pivoting on the left edge puts the strip's start at the view's start. A
        // 1920-wide view over 4000 leaves 2080 units of travel.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(Width, 1080);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.Object.Add(new ScrollView { content = content, vertical = false });
        var layout = LayoutRect.Create("Layout", content);
        // A zero-size layout in the strip's bottom-left corner makes a level's x the same number
        // as its x on the strip.
        layout.AnchorMin = layout.AnchorMax = layout.Pivot = Vector2.Zero;
        layout.SizeDelta = Vector2.Zero;
        layout.AnchoredPosition = Vector2.Zero;
        var points = levelXs.Select(x => new LevelPathSegmentPoint { position = new Vector2(x, 400) }).ToArray();
        // Start and end count levels from 1 and include both ends, so three points cover levels 1
        // to 3.
        var level = layout.Object.Add(new UILevelLayout { segments = [new LevelPathSegment { points = points, start = 1, end = points.Length }] });
        return canvas.Object.Add(new UIMap { levelLayout = level, scroll = scroll, scrollParent = content });
    }

    /// <summary>The level whose stored scroll value is nearest the view's.</summary>
    public static int LevelInView(UIMap map)
    {
        var at = map.scroll!.HorizontalNormalizedPosition;
        var positions = map.levelScrollPositions;
        // The result is a zero-based index. On a tie the lower level wins, and a map without
        // levels throws.
        return Enumerable.Range(0, positions.Count).MinBy(i => MathF.Abs(positions[i] - at));
    }
}
