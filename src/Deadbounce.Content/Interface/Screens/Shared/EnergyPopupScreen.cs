/*
 * Assembles the energy popup from the inside out: the lives count and countdown feed a
 * UIEnergyDisplay, which in turn is given to the UIEnergyPopup on the card's root. The refill and
 * close buttons are built after the popup because they call its methods. The refill button's parts
 * and the reminder checkbox are assigned to it afterwards.
 */
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.UI.Energy;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>The energy popup: a big heart with the lives and the time to the next, the refill offer and the lives-full reminder switch.</summary>
public static class EnergyPopupScreen
{
    public static UIEnergyPopup Build(LayoutRect canvas)
    {
        var dim = SharedFrame.Dim(canvas, "EnergyDim");
        var (root, card) = SharedFrame.Card(canvas, "EnergyPopup", 1120, 660, "ENERGY_TITLE", ScreenArt.Alarm);
        var lives = Ui.Group(card, "Lives", Place.TopLeft(330, 330, 70, 80));
        Ui.Icon(lives, "Heart", Place.Fill(), ScreenArt.Heart);
        var count = Words.Label(lives, "Count", Place.Centre(240, 130, 0, 16), "0", size: 96);
        var timerBoard = Ui.Panel(card, "Timer", Place.TopLeft(330, 90, 70, 420), InterfaceColors.Outline);
        var timer = Words.Label(timerBoard, "Time", Place.Fill(10), size: 52);
        // The countdown sits on the label it writes to, and the display below drives it as its
        // recharge time.
        var countdown = timer.Object.Add(new UIDateTime { time = timer, precision = UIDateTimePrecision.MINUTES });
        // Needs both the count label and the countdown, so it follows them even though it sits on
        // the lives group made earlier.
        var display = lives.Object.Add(new UIEnergyDisplay { rechargeTime = countdown, energyDisplay = count, showMaxEnergy = true });
        SharedFrame.Print(card, "Text", Place.TopRight(600, 200, 70, 90), key: "ENERGY_TEXT", size: 54);
        var popup = root.Add(new UIEnergyPopup { energyDisplay = display, backgroundDim = dim });
        // The popup keeps the button together with its price label and coin image, so all three
        // must be assigned.
        var (button, cost, coin) = SharedFrame.PriceButton(card, "BuyButton", Place.TopRight(600, 150, 70, 320), "ENERGY_REFILL", popup.Purchase);
        (popup.purchaseButton, popup.cost, popup.image) = (button, cost, coin);
        // Across the 640 width the checkbox ends at 90, the bell spans 105 to 175 and the label
        // starts at 190, so widening one means moving the others.
        var remind = Ui.Group(card, "Reminder", Place.BottomRight(640, 100, 60, 50));
        popup.notifyFull = SharedFrame.Checkbox(remind, "Toggle", Place.Left(90, 90));
        Ui.Icon(remind, "Bell", Place.Left(70, 70, 105), ScreenArt.Bell);
        SharedFrame.Print(remind, "Label", Place.Right(450, 96), key: "ENERGY_NOTIFY", size: 40, alignment: TextAnchor.MiddleLeft);
        SharedFrame.CloseButton(card, popup.Close);
        return popup;
    }
}
