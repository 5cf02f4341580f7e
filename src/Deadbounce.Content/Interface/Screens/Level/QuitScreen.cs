/*
 * Builds the quit prompt on PopupFrame's card and ties its two buttons to one UIQuitLevel, Accept
 * for leaving and Close for staying.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Game.UI.Results;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The quit prompt: leave the level, or keep playing.</summary>
public static class QuitScreen
{
    public static UIQuitLevel Build(LayoutRect canvas)
    {
        var (root, card) = PopupFrame.Build(canvas, "QuitLevel", 980, 500, "QUIT_TITLE");
        var text = Words.Label(card, "Text", Place.Top(820, 150, 70), key: "QUIT_TEXT", size: 52, color: InterfaceColors.Outline);
        text.Get<Outline>()!.Enabled = false;
        // Added before the buttons, because their click handlers are methods of this instance.
        var popup = root.Add(new UIQuitLevel());
        Ui.Button(card, "LeaveButton", Place.Bottom(420, 130, 50, -226), key: "QUIT_LEAVE", onClick: popup.Accept, tint: LevelArt.Alarm, clickSound: "button");
        // The two centres lie 452 apart and each button is 420 wide, which leaves a gap of 32.
        Ui.Button(card, "StayButton", Place.Bottom(420, 130, 50, 226), key: "QUIT_STAY", onClick: popup.Close, clickSound: "button");
        return popup;
    }
}
