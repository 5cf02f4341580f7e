/*
 * Builds the store card and returns its menu component, which SharedScreens.Build keeps on the
 * root. Pack makes one selectable item for each gold pack, and UIIAPMenu receives them in order
 * with the middle one selected. The buy button, both notices and the waiting shade are created
 * after the menu and assigned to its fields. Both spinners and the shade's fade run on unscaled
 * time, so they keep moving while play is stopped.
 */
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Store;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Store;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>The store: five gold packs on paper tags in a row, the selected one lit gold, a buy button and the loading and closed notices.</summary>
public static class StoreScreen
{
    /// <summary>
    /// Five packs and four gaps make a row of 5 * 270 + 4 * 16 = 1414 on the 1600 card.
    /// </summary>
    public const float PackWidth = 270;
    public const float PackHeight = 400;
    public const float PackGap = 16;

    /// <summary>The pack that opens selected: the middle one.</summary>
    public const int SelectedPack = 2;

    public static UIIAPMenu Build(LayoutRect canvas)
    {
        var dim = SharedFrame.Dim(canvas, "StoreDim");
        var (root, card) = SharedFrame.Card(canvas, "Store", 1600, 780, "STORE_TITLE", ScreenArt.Gold);
        SharedFrame.Print(card, "Text", Place.Top(1200, 70, 90), key: "STORE_TEXT", size: 48);
        // The width here, the centring in Pack and the pictures Gold0 to Gold4 are laid out for
        // five packs, while the number built comes from HX4IAP.goldCount; keep them in step.
        var row = Ui.Group(card, "Packs", Place.Top(5 * PackWidth + 4 * PackGap, PackHeight + 30, 160));
        var items = new UIIAPItem[HX4IAP.goldCount];
        for (var i = 0; i < items.Length; i++)
            items[i] = Pack(row, i);
        var menu = root.Add(new UIIAPMenu { items = items, selectedIndex = SelectedPack, backgroundDim = dim });
        var buy = Ui.Button(card, "BuyButton", Place.Bottom(520, 140, 26), key: "STORE_BUY", onClick: menu.PurchaseSelectedItem, clickSound: SharedFrame.ClickSound);
        // The parent is the whole button, not just the inner object that carries the Button
        // component.
        menu.purchaseButton = buy.Object.Parent!;
        menu.loadingIndicator = Notice(card, "Loading", ScreenArt.Loading, "STORE_LOADING", spin: true);
        menu.storeAvailableIndicator = Notice(card, "Closed", ScreenArt.Closed, "STORE_UNAVAILABLE", spin: false);
        // Made after the packs, the buy button and the notices, so that the shade lies over them.
        menu.dim = Waiting(card);
        SharedFrame.CloseButton(card, menu.Close);
        return menu;
    }

    private static UIIAPItem Pack(LayoutRect row, int index)
    {
        // Centres the row on index 2: steps of 286 give -572, -286, 0, 286 and 572.
        var x = (index - 2) * (PackWidth + PackGap);
        var pack = Ui.Group(row, "Pack" + index, Place.Centre(PackWidth, PackHeight, x));
        // Added before the tag so that only its rim shows, 20 wide on each side. That is 4 more
        // than the gap, so it laps onto the neighbouring packs; it takes no touches, which leaves
        // those to the packs.
        var glow = Ui.Group(pack, "Selected", Place.Fill(-20)).Object.Add(new Image
        {
            sprite = InterfaceAssets.Sprite(InterfaceAssets.PanelSprite),
            type = ImageType.Sliced,
            color = ScreenArt.Gold,
            raycastTarget = false,
        });
        var tag = Ui.Panel(pack, "Tag", Place.Fill());
        var icon = Ui.Icon(tag, "Gold", Place.Top(220, 190, 24), ScreenArt.GoldPackIcon(index));
        var amount = Words.Label(tag, "Amount", Place.Top(230, 80, 214), "0", size: 68, color: ScreenArt.Gold);
        var ribbon = Ui.Panel(tag, "PriceTag", Place.Bottom(PackWidth - 40, 86, 26), InterfaceColors.Sticker);
        var price = Words.Label(ribbon, "Price", Place.Fill(10), "", size: 46);
        // Only the last pack carries the badge, which is a child of the pack rather than the tag
        // and pokes out past its top right corner.
        if (index == HX4IAP.goldCount - 1)
        {
            // The words keep inside the tag's rounded rim and clear of its shadow; a longer language shrinks them.
            var best = Ui.Panel(pack, "Best", Place.TopRight(210, 66, -44, -24), ScreenArt.Alarm);
            Words.Label(best, "Text", Place.Inset(24, 16, 28, 12), key: "STORE_BEST", size: 30);
            best.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -12);
        }
        // The toggle shows the glow while it is on, which is how the selected pack lights up.
        var toggle = pack.Object.Add(new Toggle { graphic = glow, pressOffset = new System.Numerics.Vector2(0, -6), disabledTint = Color.White });
        return pack.Object.Add(new UIIAPItem { toggle = toggle, price = price, amount = amount, icon = icon });
    }

    /// <summary>
    /// Both notices fill the same area over the packs and start hidden; the menu holds the returned
    /// objects to show one or the other. Only the loading picture is given a Spinner.
    /// </summary>
    private static SceneObject Notice(LayoutRect card, string name, string icon, string key, bool spin)
    {
        var notice = Ui.Group(card, name, Place.Top(1200, 400, 180));
        var picture = Ui.Icon(notice, "Icon", Place.Top(180, 180, 20), icon);
        if (spin)
            picture.Object.Add(new Spinner());
        SharedFrame.Print(notice, "Text", Place.Bottom(1100, 120, 40), key: key, size: 56);
        notice.Object.SetActive(false);
        return notice.Object;
    }

    /// <summary>A shade over the card while a purchase is answered; the menu takes it away at its next refresh.</summary>
    private static TweenVisible Waiting(LayoutRect card)
    {
        // Inset by 8 so that the card's rim stays clear of the shade.
        var shade = Ui.Group(card, "Waiting", Place.Fill(8)).Object.Add(new Image { color = InterfaceColors.Dim });
        Ui.Icon(shade.Transform, "Spinner", Place.Centre(160, 160), ScreenArt.Loading).Object.Add(new Spinner());
        Ui.FadeMotion(shade.Object);
        return shade.Object.Add(new TweenVisible { ignoreTimescale = true });
    }
}
