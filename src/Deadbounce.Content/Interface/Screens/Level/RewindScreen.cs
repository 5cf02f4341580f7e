/*
 * Builds the rewind offer on PopupFrame's card and ties the shared buy button and the close button
 * to one UIRewind, which also receives the price text, the coin and the close button.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Game.UI.Results;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The rewind offer: take the last shot back and try it again.</summary>
public static class RewindScreen
{
    public static UIRewind Build(LayoutRect canvas)
    {
        var (root, card) = PopupFrame.Build(canvas, "Rewind", 980, 560, "REWIND_TITLE");
        LevelIcon.Build(card, "Rewind", Place.Top(140, 140, 50), LevelArt.Rewind, InterfaceColors.Sticker, "«");
        var text = Words.Label(card, "Text", Place.Top(820, 130, 200), key: "REWIND_TEXT", size: 52, color: InterfaceColors.Outline);
        text.Get<Outline>()!.Enabled = false;
        // The popup has to exist before the buttons, whose handlers are its methods; the fields
        // below are filled afterwards, because the button builders return what goes into them.
        var popup = root.Add(new UIRewind());
        var (cost, coin) = OfferParts.BuyButton(card, "REWIND_BUY", popup.Purchase);
        popup.cost = cost;
        popup.icon = coin;
        popup.closeButton = PopupFrame.CloseButton(card, popup.Close);
        return popup;
    }
}
