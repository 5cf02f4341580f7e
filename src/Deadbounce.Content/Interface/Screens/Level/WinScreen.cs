/*
 * Builds the win popup and returns the UILevelWin that plays it. Each part that appears in turn,
 * namely the sign, the stars, the score, the praise and the next button, is wrapped in its own
 * LevelMotion.Pop, and the popup receives these motions rather than the objects. The order and
 * timing of the show are left to the popup. A list of friends' scores stands beside the card.
 */
using Deadbounce.Content.Interface.Screens.Shared;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Results;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The win screen: a sign drops onto the card, up to three stars punch in, then the score and the way on.</summary>
public static class WinScreen
{
    public static UILevelWin Build(LayoutRect canvas)
    {
        var (root, card) = PopupFrame.Build(canvas, "LevelWin", 1000, 640, "LEVEL_COMPLETE");
        // Looked up by the name that PopupFrame.Build gives the sign; if the two names differ,
        // Find yields nothing and the build fails here.
        var sign = root.Transform.Find("TitleSign")!.Object;
        var manhole = LevelMotion.Pop(sign, realTime: false);
        var starRow = Ui.Group(card, "Stars", Place.Top(760, 240, 40));
        var stars = new TweenVisibleBase[3];
        for (var i = 0; i < 3; i++)
            stars[i] = Star(starRow, i);
        var scoreLine = Words.Label(card, "Score", Place.Top(800, 90, 300), "Score: 0", size: 64);
        var score = LevelMotion.Pop(scoreLine.Object, realTime: false);
        var titleLine = Words.Label(card, "Praise", Place.Top(800, 70, 390), key: "LEVEL_COMPLETE_TEXT", size: 48, color: InterfaceColors.Outline);
        titleLine.Get<Outline>()!.Enabled = false;
        var title = LevelMotion.Pop(titleLine.Object, realTime: false);
        var popup = root.Add(new UILevelWin
        {
            manholeAnimation = manhole,
            starAnimation0 = stars[0],
            starAnimation1 = stars[1],
            starAnimation2 = stars[2],
            title = title,
            score = score,
            scoreText = scoreLine,
            // The friends' scores on this level, on a board beside the card.
            scoreList = FriendLists.ScoreList(root.Transform, Place.Right(330, 560, -345, -45)),
        });
        // Comes after the popup because its click handler is popup.Next, so nextButton is the one
        // motion assigned later.
        var next = Ui.Button(card, "NextButton", Place.Bottom(420, 130, 50), key: "NEXT", onClick: popup.Next, clickSound: "button");
        // The motion goes on the button's parent, so whatever stands under that holder pops
        // together with the button.
        popup.nextButton = LevelMotion.Pop(next.Object.Parent!, realTime: false);
        return popup;
    }

    private static TweenVisibleBase Star(LayoutRect row, int index)
    {
        // The centres lie at -250, 0 and 250, which leaves 40 between slots 210 wide; the middle
        // star stands 30 higher than its neighbours.
        var slot = Ui.Group(row, "Slot" + index, Place.Centre(210, 210, (index - 1) * 250, index == 1 ? 10 : -20));
        LevelIcon.Build(slot, "Empty", Place.Fill(), LevelArt.StarEmpty, LevelArt.StarSlot);
        var star = LevelIcon.Build(slot, "Star", Place.Fill(), LevelArt.Star, LevelArt.StarGold);
        // Only the gold star gets the motion. The empty one stays in the slot, so a star that was
        // not won still shows its place.
        return LevelMotion.Pop(star.Object, realTime: false, seconds: 0.3f);
    }
}
