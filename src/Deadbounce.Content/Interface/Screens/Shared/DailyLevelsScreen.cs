/*
 * Lays out the daily levels popup: level buttons on the left, the friends' stars list on the right
 * and a countdown along the bottom. The popup component is created early, since the level buttons
 * and the close button call back into it, and its buttons, list and timer are assigned as they are
 * built. The caller receives that component.
 */
using System.Globalization;
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Daily;
using Deadbounce.Game.UI.Daily;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>The daily levels: three fat level tags with the weapon each is played with and its stars, the friends' stars and the time to the next three.</summary>
public static class DailyLevelsScreen
{
    public const float ButtonWidth = 280;
    public const float ButtonHeight = 380;

    public static UIDailyLevel Build(LayoutRect canvas)
    {
        var dim = SharedFrame.Dim(canvas, "DailyDim");
        var (root, card) = SharedFrame.Card(canvas, "DailyLevels", 1600, 760, "DAILY_TITLE", ScreenArt.Daily);
        SharedFrame.Print(card, "Text", Place.TopLeft(960, 70, 50, 90), key: "DAILY_TEXT", size: 44);
        var row = Ui.Group(card, "Levels", Place.TopLeft(960, ButtonHeight, 50, 180));
        var popup = root.Add(new UIDailyLevel { backgroundDim = dim });
        // The manager's count sets how many buttons are built, but the row's width and the offsets
        // in LevelButton suit three.
        var buttons = new UIDailyLevelButton[DailyLevelManager.dailyLevelsCount];
        for (var i = 0; i < buttons.Length; i++)
            buttons[i] = LevelButton(row, i, popup);
        popup.levelButtons = buttons;
        Words.Label(card, "StarsTitle", Place.TopRight(480, 70, 60, 90), key: "DAILY_STARS", size: 48);
        // The board takes 28 off the width for its margins, leaving rows of 452. That is just over
        // the 440 FriendLists needs to set name and number side by side; a board narrower than 468
        // would stack them.
        popup.stars = FriendLists.StarsList(card, Place.TopRight(480, 420, 60, 170));
        var clock = Ui.Panel(card, "Clock", Place.Bottom(900, 96, 50), InterfaceColors.Outline);
        var time = Words.Label(clock, "Time", Place.Fill(12), size: 46);
        popup.timer = time.Object.Add(new UIDateTime { time = time, precision = UIDateTimePrecision.HOURS });
        SharedFrame.CloseButton(card, popup.Close);
        return popup;
    }

    /// <summary>
    /// Builds one level's button for a zero-based slot. The click passes that same slot to the
    /// popup, while the player sees slot + 1. As a parameter, slot is separate for each call, so
    /// each handler keeps its own value.
    /// </summary>
    private static UIDailyLevelButton LevelButton(LayoutRect row, int slot, UIDailyLevel popup)
    {
        // Centres slot 1 in the row: slots 0, 1 and 2 land at -320, 0 and 320. The outer edges
        // reach 460 either side, inside the row's half width of 480.
        var x = (slot - 1) * (ButtonWidth + 40);
        var button = Ui.Button(row, "Level" + slot, Place.Centre(ButtonWidth, ButtonHeight, x), onClick: () => popup.OnLevelButtonClicked(slot), clickSound: SharedFrame.ClickSound);
        var face = Ui.Group(button.Transform, "Content", Ui.ButtonFace);
        Words.Label(face, "Number", Place.Top(120, 80, 6), (slot + 1).ToString(CultureInfo.InvariantCulture), size: 64);
        var weaponFrame = Ui.Panel(face, "WeaponFrame", Place.Centre(210, 150, 0, 10), InterfaceColors.Outline);
        var weapon = Ui.Icon(weaponFrame, "Weapon", Place.Fill(14), "");
        var starRow = Ui.Group(face, "Stars", Place.Bottom(230, 70, 10));
        var stars = new SceneObject[3];
        for (var i = 0; i < stars.Length; i++)
        {
            // The empty star sits at the same spot beneath the full one and is not handed over, so
            // it still shows when the full star is hidden.
            Ui.Icon(starRow, "Slot" + i, Place.Centre(70, 70, (i - 1) * 74), ScreenArt.StarEmpty);
            stars[i] = Ui.Icon(starRow, "Star" + i, Place.Centre(70, 70, (i - 1) * 74), ScreenArt.Star).Object;
        }
        // The target is the parent of the button's object, which holds the whole button rather
        // than just its pressable part.
        return button.Object.Add(new UIDailyLevelButton { weapon = weapon, stars = stars, target = button.Object.Parent });
    }
}
