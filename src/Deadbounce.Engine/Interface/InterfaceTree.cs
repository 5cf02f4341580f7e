/*
 * Collect empties the caller's list and has Walk append at most one item per live object, carrying
 * the alpha, tint, offset, clip and pointer blocking gathered on the way down. HitTest reads the
 * same list from its end. The list is a snapshot, so it must be collected again after the tree
 * changes, or touches are tested against old state.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// Flattens the live canvases into drawing order: canvases by render order, then each canvas depth first in child
/// order, so later items draw over earlier ones and catch touches first.
/// </summary>
internal static class InterfaceTree
{
    public static void Collect(List<UiItem> into)
    {
        into.Clear();
        var roots = Canvas.RootsInOrder;
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i].Object, roots[i].renderOrder, 1, Vector2.Zero, Color.White, null, true, into);
    }

    /// <summary>The topmost pointer target at a screen point, or none.</summary>
    public static Graphic? HitTest(List<UiItem> items, Vector2 screenPoint)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Graphic.raycastTarget || !item.BlocksPointer)
                continue;
            if (item.Clip is { } clip && !clip.Contains(screenPoint))
                continue;
            if (item.Graphic.IsHit(screenPoint))
                return item.Graphic;
        }
        return null;
    }

    /// <summary>
    /// The inherited state comes in by value, so what an object changes here reaches its
    /// descendants but not its siblings.
    /// </summary>
    private static void Walk(SceneObject obj, int order, float alpha, Vector2 offset, Color tint, UiRect? clip, bool blocks, List<UiItem> into)
    {
        if (!obj.ActiveInHierarchy || !obj.Exists)
            return;
        Graphic? graphic = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            switch (c)
            {
                case CanvasGroup group when group.ignoreParentGroups:
                    // Replaces the inherited alpha: under 0.5, a group of 0.8 gives 0.8 here, but
                    // 0.4 in the case below.
                    alpha = group.alpha;
                    blocks = group.blocksPointer;
                    break;
                case CanvasGroup group:
                    alpha *= group.alpha;
                    blocks &= group.blocksPointer;
                    break;
                case RectMask mask:
                    var rect = mask.ScreenRect;
                    // A nested mask is cut to the outer clip, and the result also covers this
                    // object's own graphic.
                    clip = clip is { } outer ? outer.Intersect(rect) : rect;
                    break;
                case Selectable selectable:
                    offset += selectable.ScreenOffset;
                    tint *= selectable.CurrentTint;
                    break;
                case Graphic g:
                    graphic ??= g;
                    break;
            }
        }
        // Added after the loop, so a group or mask counts wherever it sits among the components,
        // and before the children, so they land on top.
        if (graphic is not null && obj.Transform is LayoutRect)
            into.Add(new UiItem(graphic, order, alpha, offset, tint, clip, blocks));
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].Object, order, alpha, offset, tint, clip, blocks, into);
    }
}
