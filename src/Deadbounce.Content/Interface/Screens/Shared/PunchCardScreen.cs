/*
 * Builds the reward card and returns its component, which SharedScreensBinding later initializes
 * with the progress model's card. Slot makes one reward widget for each entry of RewardAmounts, in
 * the same order, and the array goes to UIPunchCard with the countdown. The claim button and the
 * three notices are added afterwards and assigned to the popup, since the button's click needs the
 * popup to exist.
 */
using System.Globalization;
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.UI.Rewards;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>The reward card: five punched slots with their gold, a red stamp on each one collected, the countdown under the next, and the video button.</summary>
public static class PunchCardScreen
{
    /// <summary>
    /// Size and gap fix both the row's width, 5 * 210 + 4 * 40 = 1210, and the step of 250 between
    /// slot centres.
    /// </summary>
    public const float SlotSize = 210;
    public const float SlotGap = 40;

    /// <summary>The card's rewards as the progress model pays them: four single bars, then three.</summary>
    public static readonly int[] RewardAmounts = [1, 1, 1, 1, 3];

    public static UIPunchCard Build(LayoutRect canvas)
    {
        var dim = SharedFrame.Dim(canvas, "PunchCardDim");
        var (root, card) = SharedFrame.Card(canvas, "PunchCard", 1440, 720, "PUNCH_TITLE", ScreenArt.Daily);
        // The width is written for five slots, as is the centring in Slot; a different number of
        // rewards needs both changed.
        var row = Ui.Group(card, "Slots", Place.Top(5 * SlotSize + 4 * SlotGap, SlotSize, 110));
        var slots = new UIPunchCardReward[RewardAmounts.Length];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = Slot(row, i);
        // A group without size, handed to the popup as the thing to place; the board hangs from it
        // and moves along. At -190 the board's top edge is at -135, 30 below the slots' bottom
        // edge at -105.
        var timeParent = Ui.Group(row, "TimeParent", Place.Centre(0, 0));
        var timeBoard = Ui.Panel(timeParent, "Board", Place.Centre(330, 110, 0, -190), InterfaceColors.Outline);
        var time = Words.Label(timeBoard, "Time", Place.Fill(10), size: 38);
        var countdown = time.Object.Add(new UIDateTime { time = time, precision = UIDateTimePrecision.MINUTES });
        var popup = root.Add(new UIPunchCard { rewards = slots, timeParent = timeParent, refreshTime = countdown, backgroundDim = dim });
        var claim = Ui.Button(card, "ClaimButton", Place.Bottom(560, 150, 40), onClick: popup.CollectReward, clickSound: SharedFrame.ClickSound);
        Ui.Icon(claim.Transform, "Video", Place.Left(100, 100, 40).Shifted(0, 14), ScreenArt.Video);
        Words.Label(claim.Transform, "Caption", Place.Inset(150, 44, 30, 10), key: "PUNCH_WATCH", size: 60);
        popup.claimButton = claim.Object.Parent!;
        // The three notices share one place at the card's foot, over the claim button's area, so
        // only one of these four should show at a time.
        popup.waitText = Notice(card, "Wait", "PUNCH_WAIT");
        popup.claimingText = Notice(card, "Claiming", "PUNCH_CLAIMING");
        popup.unavailableText = Notice(card, "Unavailable", "PUNCH_UNAVAILABLE");
        SharedFrame.CloseButton(card, popup.Close);
        return popup;
    }

    private static UIPunchCardReward Slot(LayoutRect row, int index)
    {
        // Index 2 is the middle slot, so the centres fall at -500, -250, 0, 250 and 500.
        var x = (index - 2) * (SlotSize + SlotGap);
        var slot = Ui.Group(row, "Slot" + index, Place.Centre(SlotSize, SlotSize, x));
        var outline = Ui.Icon(slot, "Outline", Place.Fill(), ScreenArt.Slot);
        var coins = RewardAmounts[index];
        Ui.Icon(slot, "Coin", Place.Centre(100, 100, 0, 22), ScreenArt.Coin);
        var label = Words.Label(slot, "Label", Place.Bottom(SlotSize, 64, 18), "+" + coins.ToString(CultureInfo.InvariantCulture), size: 48);
        var stamp = Ui.Icon(slot, "Stamp", Place.Fill(-16), ScreenArt.Stamp);
        // Tilts each stamp differently, 8, 3, -2, -7 and -12 degrees from first to last, so the
        // row looks stamped by hand.
        stamp.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 8 - 5 * index);
        return slot.Object.Add(new UIPunchCardReward { outline = outline, stamp = stamp, label = label });
    }

    private static SceneObject Notice(LayoutRect card, string name, string key)
    {
        var text = SharedFrame.Print(card, name, Place.Bottom(1200, 120, 50), key: key, size: 52);
        // Starts hidden; the popup holds the returned object and can switch it on.
        text.Object.SetActive(false);
        return text.Object;
    }
}
