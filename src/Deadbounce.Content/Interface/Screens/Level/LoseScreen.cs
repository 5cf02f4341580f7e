/*
 * Builds the lose popup on the shared popup frame, with the portrait on the left and the hint and
 * goal row on the right. The UILevelLose on the root gets the slots and the portrait with its
 * motion, and its Restart and Close methods serve the buttons.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Results;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The lose screen: the character looking sorry, how far each goal got, and a button to try again.</summary>
public static class LoseScreen
{
    public const int Slots = 4;

    public static UILevelLose Build(LayoutRect canvas)
    {
        var (root, card) = PopupFrame.Build(canvas, "LevelLose", 1100, 640, "LEVEL_FAILED", LevelArt.Alarm);
        var portraitFrame = Ui.Panel(card, "Portrait", Place.Left(300, 300, 60, 40), InterfaceColors.Outline);
        var picture = Ui.Icon(portraitFrame, "Character", Place.Fill(16), "");
        // The pop sits on the picture alone, so the frame around it stays still.
        var pictureMotion = LevelMotion.Pop(picture.Object, realTime: true);
        Words.Label(card, "Hint", Place.TopRight(640, 80, 60, 70), key: "LEVEL_FAILED_TEXT", size: 48, color: InterfaceColors.Outline).Get<Outline>()!.Enabled = false;
        var row = Ui.Group(card, "Goals", Place.TopRight(640, 220, 60, 170));
        var slots = new UIZombieGoalCompletion[Slots];
        for (var i = 0; i < Slots; i++)
            slots[i] = Slot(row, i);
        // Needs the finished slots and portrait, and must exist before the buttons below that bind
        // to it.
        var popup = root.Add(new UILevelLose { goalImages = slots, characterImage = picture, characterImageTween = pictureMotion });
        Ui.Button(card, "RestartButton", Place.Bottom(440, 130, 50), key: "RETRY", onClick: popup.Restart, clickSound: "button");
        PopupFrame.CloseButton(card, popup.Close);
        return popup;
    }

    private static UIZombieGoalCompletion Slot(LayoutRect row, int index)
    {
        // Slots are 150 wide at a step of 160, so index 3 spans 480 to 630 within the 640-wide
        // row; more slots need a smaller step or a wider row.
        var slot = Ui.Group(row, "Goal" + index, Place.Left(150, 220, index * 160));
        var picture = Ui.Icon(slot, "Image", Place.Top(130, 130), "");
        var count = Words.Label(slot, "Count", Place.Bottom(150, 70), "0/0", size: 48);
        // Stands on the same bottom edge as the count and overlaps it. Its whole object is handed
        // over, so switching it also covers the "OK" glyph used when the picture is missing.
        var tick = LevelIcon.Build(slot, "Tick", Place.Bottom(110, 84), LevelArt.Tick, LevelArt.Tickmark, "OK");
        return slot.Object.Add(new UIZombieGoalCompletion { goalText = count, image = picture, completeIcon = tick.Object });
    }
}
