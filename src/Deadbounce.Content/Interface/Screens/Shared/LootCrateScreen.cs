/*
 * Builds the crate popup as a tree of widgets and returns its component, which SharedScreens.Build
 * stores on the screen root. The dim goes into the canvas before the card, so it lies behind it.
 * Picture, amount and countdown are made first and handed to UILootCratePopup. The open button
 * follows, because its click needs the popup, and its caption and object are then filled in.
 */
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.UI.Crates;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>The crate on offer: the crate itself under a burst of gold, what it holds, the time it has left and the button that opens it.</summary>
public static class LootCrateScreen
{
    public static UILootCratePopup Build(LayoutRect canvas)
    {
        var background = SharedFrame.Dim(canvas, "CrateDim");
        var (root, card) = SharedFrame.Card(canvas, "LootCrate", 1100, 700, "CRATE_TITLE", ScreenArt.Gold);
        var stage = Ui.Group(card, "Stage", Place.TopLeft(420, 420, 60, 80));
        // Added before the crate so that it is drawn behind. The negative fill makes it 460 across
        // on the 420 stage, while the crate is inset to 360.
        Ui.Icon(stage, "Burst", Place.Fill(-20), "Particles/PointBurst", ScreenArt.Gold.WithAlpha(0.55f));
        var picture = Ui.Icon(stage, "Crate", Place.Fill(30), ScreenArt.Crate);
        SharedFrame.Print(card, "Text", Place.TopRight(520, 150, 60, 90), key: "CRATE_TEXT", size: 50);
        var holds = Ui.Group(card, "Holds", Place.TopRight(520, 120, 60, 250));
        Ui.Icon(holds, "Coin", Place.Left(110, 110, 70), ScreenArt.Coin);
        var amount = Words.Label(holds, "Amount", Place.Left(260, 110, 200), "0", size: 90, alignment: TextAnchor.MiddleLeft, color: ScreenArt.Gold);
        var clock = Ui.Panel(card, "Clock", Place.TopRight(520, 90, 60, 400), InterfaceColors.Outline);
        var time = Words.Label(clock, "Time", Place.Fill(10), size: 46);
        var countdown = time.Object.Add(new UIDateTime { time = time, precision = UIDateTimePrecision.MINUTES });
        var popup = root.Add(new UILootCratePopup { image = picture, amount = amount, crateTime = countdown, background = background });
        var buy = Ui.Button(card, "OpenButton", Place.Bottom(640, 150, 40), onClick: popup.OnBuyClicked, clickSound: SharedFrame.ClickSound);
        popup.price = Words.Label(buy.Transform, "Caption", Ui.CaptionFace, "", size: 60);
        // The Button component sits on an inner object; its parent is the whole button, which is
        // what has to be shown or hidden.
        popup.purchaseButton = buy.Object.Parent!;
        SharedFrame.CloseButton(card, popup.Close);
        return popup;
    }
}
