using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// A row of evenly spaced goal slots, anchored at the row's left edge. A level has fewer goals than
/// the row has slots, so the ones in use are set in the middle of the row, under its heading.
/// </summary>
public static class GoalRow
{
    /// <summary>Moves the slots so that the first <paramref name="shown"/> of them stand centred in their row; the spacing stays.</summary>
    public static void Centre(IReadOnlyList<Component> slots, int shown)
    {
        if (slots.Count == 0 || shown <= 0 || slots[0].Transform is not LayoutRect first || first.ParentRect is not { } row)
            return;
        var spacing = slots.Count > 1 && slots[1].Transform is LayoutRect second ? second.AnchoredPosition.X - first.AnchoredPosition.X : 0;
        var span = (Math.Min(shown, slots.Count) - 1) * spacing + first.SizeDelta.X;
        var start = (row.Size.X - span) * 0.5f;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Transform is LayoutRect slot)
                slot.AnchoredPosition = slot.AnchoredPosition with { X = start + i * spacing };
        }
    }
}
