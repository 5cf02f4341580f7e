/*
 * Builds two separate pieces of the screen root: a window that sets two progress records side by
 * side, and a badge with an animated symbol. Record makes each side of the window and ties it back
 * to the window, so a press on its button goes through UIHX4ProgressData.Choose. The badge's
 * motion comes from UISyncIcon, which drives two nested groups.
 */
using System.Numerics;
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.UI.Sync;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>
/// The conflict window with its two progress records, and the pulsing sync symbol. The game synchronises nothing,
/// so nothing opens either; they stand in the root, hidden, for the day it does.
/// </summary>
public static class SyncScreens
{
    public static UIConflictWindow ConflictWindow(LayoutRect canvas)
    {
        var dim = SharedFrame.Dim(canvas, "ConflictDim");
        var (root, card) = SharedFrame.Card(canvas, "ConflictWindow", 1300, 640, "CONFLICT_TITLE", ScreenArt.Night);
        SharedFrame.Print(card, "Text", Place.Top(1100, 90, 80), key: "CONFLICT_TEXT", size: 46);
        // The window component comes before the records because each one keeps a reference to it;
        // the records are then stored back on the window.
        var window = root.Add(new UIConflictWindow { backgroundDim = dim });
        // Records are 520 wide and centred at -300 and 300, which leaves 80 between them.
        window.remoteData = Record(card, window, "Remote", "CONFLICT_REMOTE", -300);
        window.localData = Record(card, window, "Local", "CONFLICT_LOCAL", 300);
        return window;
    }

    public static UISyncIcon SyncIcon(LayoutRect canvas)
    {
        var badge = Ui.Panel(canvas, "SyncIcon", Place.BottomRight(330, 120, 40, 40), ScreenArt.Night);
        // Scale and rotation get a group each: the outer one pulses, the inner one turns, and the
        // arrows inside take both. Neither motion then overwrites the other, and the text beside
        // them stays still.
        var pulse = Ui.Group(badge, "Pulse", Place.Left(100, 100, 14));
        var turn = Ui.Group(pulse, "Turn", Place.Fill());
        Ui.Icon(turn, "Arrows", Place.Fill(), ScreenArt.Sync);
        Words.Label(badge, "Text", Place.Inset(120, 10, 20, 10), key: "SYNC_TEXT", size: 42, alignment: TextAnchor.MiddleLeft);
        Ui.FadeMotion(badge.Object);
        return badge.Object.Add(new UISyncIcon
        {
            ignoreTimescale = true,
            syncSymbol = pulse,
            syncRotationSymbol = turn,
            pulseRate = 1.2f,
            rotationRate = 0.8f,
            minSyncScale = new Vector3(0.88f, 0.88f, 1),
            maxSyncScale = new Vector3(1.08f, 1.08f, 1),
        });
    }

    private static UIHX4ProgressData Record(LayoutRect card, UIConflictWindow window, string name, string key, float x)
    {
        // The board takes the top 250 of the 380 and the button the bottom 120, leaving 10 between
        // them. The shift of -60 keeps the row below the explaining text.
        var row = Ui.Group(card, name, Place.Centre(520, 380, x, -60));
        var board = Ui.Panel(row, "Board", Place.Top(520, 250), InterfaceColors.Outline);
        Words.Label(board, "Source", Place.Top(480, 70, 16), key: key, size: 48, color: ScreenArt.Gold);
        Words.Label(board, "LevelWord", Place.TopLeft(230, 70, 30, 100), key: "CONFLICT_LEVEL", size: 44, alignment: TextAnchor.MiddleLeft);
        var level = Words.Label(board, "Level", Place.TopRight(200, 70, 30, 100), "1", size: 52, alignment: TextAnchor.MiddleRight);
        Ui.Icon(board, "Coin", Place.TopLeft(70, 70, 30, 170), ScreenArt.Coin);
        var gold = Words.Label(board, "Gold", Place.TopRight(200, 70, 30, 170), "0", size: 52, alignment: TextAnchor.MiddleRight, color: ScreenArt.Gold);
        // Added before the button, whose click is bound to this very record; that is how the two
        // identical OK buttons make different choices.
        var data = row.Object.Add(new UIHX4ProgressData { conflictWindow = window, levelIndex = level, gold = gold });
        Ui.Button(row, "Choose", Place.Bottom(360, 120), key: "OK", onClick: data.Choose, clickSound: SharedFrame.ClickSound);
        return data;
    }
}
