using Deadbounce.Engine.Interface;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The intro card: a road sign with the day, the character's portrait and the goals to reach, over a dim.</summary>
public static class IntroCard
{
    public const int Slots = 4;

    public static UIGoalSummary Build(LayoutRect canvas)
    {
        var root = Ui.Group(canvas, "IntroCard", Place.Fill());
        var dim = LevelMotion.Fade(Ui.Dim(root, "Dim").Object, realTime: false);
        var sign = LevelIcon.Board(root, "Sign", Place.Centre(1180, 640, 0, 20), LevelArt.RoadSign, LevelArt.RoadSignTint);
        var title = Words.Label(sign, "Day", Place.Top(800, 120, 40), size: 96, color: InterfaceColors.Sticker);
        var portrait = Ui.Panel(sign, "Portrait", Place.Left(300, 300, 70, -20), InterfaceColors.Outline);
        var picture = Ui.Icon(portrait, "Character", Place.Fill(16), "");
        var instructions = Words.Label(sign, "Instructions", Place.TopRight(700, 90, 70, 190), size: 60);
        var row = Ui.Group(sign, "Goals", Place.BottomRight(700, 220, 70, 70));
        var slots = new UIZombieGoal[Slots];
        for (var i = 0; i < Slots; i++)
            slots[i] = Slot(row, i);
        var signMotion = LevelMotion.Pop(sign.Object, realTime: false);
        var card = root.Object.Add(new UIGoalSummary
        {
            goalImages = slots,
            playerImage = picture,
            playerName = title,
            levelInstructions = instructions,
        });
        // List order matters: the dim leads, and its 0.1 delay holds the sign's pop back a little.
        // Both motions were made with realTime false, so they follow the game's time scale.
        card.tweens = [new DelayedTween { tween = dim, nextTweenDelay = 0.1f }, new DelayedTween { tween = signMotion }];
        return card;
    }

    private static UIZombieGoal Slot(LayoutRect row, int index)
    {
        // Slots are 170 wide at a step of 176: index 3 starts at 528 and ends at 698, just inside
        // the 700-wide row. A fifth would start at 704, outside it.
        var slot = Ui.Group(row, "Goal" + index, Place.Left(170, 220, index * 176));
        var picture = Ui.Icon(slot, "Image", Place.Top(150, 150), "");
        var amount = Words.Label(slot, "Amount", Place.Bottom(170, 70), "0", size: 56);
        return slot.Object.Add(new UIZombieGoal { goalText = amount, image = picture });
    }
}
