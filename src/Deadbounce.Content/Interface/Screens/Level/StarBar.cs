/*
 * Builds the star bar at the top of the level and returns the UIStarDisplay that drives it. The
 * fill lies inside a groove on the plank, and Star hangs the three stars on that same groove, so
 * that a star's place and the fill's progress are measured along nearly the same width. The
 * display receives the fill image and the stars in order, from the lowest goal to the highest.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The star bar: a plank with a fill groove and three stars standing at a third, two thirds and the end.</summary>
public static class StarBar
{
    public static UIStarDisplay Build(LayoutRect bar)
    {
        var board = LevelIcon.Board(bar, "Stars", Place.Top(780, 170, 12), LevelArt.Plank, Deadbounce.Engine.Rendering.Color.White);
        // The groove leaves 40 at the left and 90 at the right, so it is 650 wide. The last star
        // is 110 wide and centred on the groove's end: it reaches 55 past it and still stands on
        // the plank.
        var groove = Ui.Group(board, "Groove", Place.Inset(40, 50, 90, 50));
        groove.Object.Add(new Image { color = InterfaceColors.Outline, raycastTarget = false });
        var fill = Ui.Group(groove, "Fill", Place.Fill(6)).Object.Add(new Image
        {
            color = LevelArt.BarFill,
            type = ImageType.Filled,
            fillMethod = FillMethod.Horizontal,
            fillAmount = 0,
            raycastTarget = false,
        });
        var stars = new UIStar[3];
        // Shares of the groove's width: 0.33 of 650 puts the first star about 215 from its left
        // end.
        float[] at = [0.33f, 0.66f, 1f];
        for (var i = 0; i < 3; i++)
            stars[i] = Star(groove, i, at[i]);
        Ui.FadeMotion(board.Object);
        return board.Object.Add(new UIStarDisplay { imageBar = fill, star_0 = stars[0], star_1 = stars[1], star_2 = stars[2], ignoreTimescale = true });
    }

    private static UIStar Star(LayoutRect groove, int index, float along)
    {
        var slot = Ui.Group(groove, "Star" + index, Place.Fill());
        // Replaces the stretch of Place.Fill by a single anchor point. With both anchors equal,
        // SizeDelta is the star's full size and the zero position centres it on that point.
        slot.AnchorMin = new System.Numerics.Vector2(along, 0.5f);
        slot.AnchorMax = slot.AnchorMin;
        slot.SizeDelta = new System.Numerics.Vector2(110, 110);
        slot.AnchoredPosition = System.Numerics.Vector2.Zero;
        // Made first so that it lies behind both star pictures; at 190 it stands out 40 on each
        // side of the 110 slot.
        var burst = LevelIcon.Build(slot, "Burst", Place.Centre(190, 190), LevelArt.Star, LevelArt.StarGold.WithAlpha(0.5f));
        var dull = LevelIcon.Build(slot, "Inactive", Place.Fill(), LevelArt.StarEmpty, LevelArt.StarSlot);
        var lit = LevelIcon.Build(slot, "Active", Place.Fill(), LevelArt.Star, LevelArt.StarGold);
        return slot.Object.Add(new UIStar { inactiveIcon = dull.Object, activeIcon = lit.Object, unlockEffect = burst.Transform });
    }
}
