/*
 * Builds the continue popup: PopupFrame supplies the root and card, the card is filled, and the
 * UIContinueScreen on the root receives the buy and close presses.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.UI.Results;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The continue offer: two more shots, for a price or free the first time.</summary>
public static class ContinueScreen
{
    public static UIContinueScreen Build(LayoutRect canvas)
    {
        var (root, card) = PopupFrame.Build(canvas, "Continue", 980, 560, "CONTINUE_TITLE");
        var shots = Ui.Group(card, "Shots", Place.Top(300, 130, 60));
        // The offsets are (0 - 0.5) * 110 = -55 and +55, so the pair is centred with 30 units
        // between the 80-wide icons.
        for (var i = 0; i < 2; i++)
            LevelIcon.Build(shots, "Shot" + i, Place.Centre(80, 120, (i - 0.5f) * 110), LevelArt.Shot, InterfaceColors.Sticker);
        var text = Words.Label(card, "Text", Place.Top(820, 130, 200), key: "CONTINUE_TEXT", size: 52, color: InterfaceColors.Outline);
        text.Get<Outline>()!.Enabled = false;
        // Added before the buttons, because their handlers are methods of this instance.
        var popup = root.Add(new UIContinueScreen());
        var (cost, coin) = OfferParts.BuyButton(card, "CONTINUE_BUY", popup.Purchase);
        popup.cost = cost;
        popup.icon = coin;
        popup.closeButton = PopupFrame.CloseButton(card, popup.Close);
        return popup;
    }
}
