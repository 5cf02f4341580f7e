/*
 * Presents one crate and follows it each frame until it is bought, expires or is closed. Show
 * stores the crate, subscribes to its item's onPurchased and fills the widgets; EveryFrame then
 * keeps the countdown current. Purchase and expiry both end in ClosePopup, each with its own
 * callback. Unsubscribe finds the item through _crate, so it has to run before that field is
 * replaced or cleared.
 */
using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.LootCrates;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Game.UI.Crates;

/// <summary>A loot crate on offer: its picture, its gold, the time until it goes and a button that buys it. It closes itself when the crate expires.</summary>
public class UILootCratePopup : UIPopup
{
    public const string OpenKey = "OPEN";
    public const string ExpiresKey = "EXPIRES_IN";

    public Text? price;
    public Text? amount;
    public Image? image;
    public SceneObject? purchaseButton;
    public UIDateTime? crateTime;
    public TweenVisibleBase? background;

    private LootCrate? _crate;
    private Action? _purchaseCallback;

    public LootCrate? crate => _crate;

    public void Show(LootCrate crate, Action? onPurchased, Action? onClosed, bool showBackground)
    {
        // Releases the crate of an earlier Show; without this, showing the same crate twice would
        // run OnPurchased twice for one purchase.
        Unsubscribe();
        _crate = crate;
        if (crate.item is { } product)
            product.onPurchased += OnPurchased;
        _purchaseCallback = onPurchased;
        var available = crate.item is { available: true };
        purchaseButton?.SetActive(available);
        // With an empty icon name or a missing asset, the image keeps the sprite it already had.
        if (image is not null && crate.item is { icon.Length: > 0 } item && Assets.Exists(item.icon))
            image.sprite = Assets.Load<Asset>(item.icon) as IUiSprite;
        if (amount is not null)
            amount.text = (crate.item?.amount ?? 0).ToString(CultureInfo.InvariantCulture);
        crateTime?.SetPrefix(Localisation.Get(ExpiresKey) + ": ");
        if (showBackground)
            background?.Show();
        if (available)
            SetPrice();
        Show(null, onClosed, 0);
    }

    protected override void EveryFrame()
    {
        if (_crate is not { } crate)
            return;
        if (crate.expired)
        {
            ClosePopup(_closeCallback);
            return;
        }
        crateTime?.UpdateTime(crate.timeRemaining);
        // Catches an item that becomes available after Show ran. Activating the button makes the
        // ActiveSelf test fail, so the price is not rebuilt every frame.
        if (purchaseButton is { ActiveSelf: false } && crate.item is { available: true })
        {
            purchaseButton.SetActive(true);
            SetPrice();
        }
    }

    /// <summary>The open button.</summary>
    public void OnBuyClicked() => _crate?.item?.Purchase();

    /// <summary>
    /// The callback is read as an argument before ClosePopup clears the field, so it still reaches
    /// the base class.
    /// </summary>
    public void OnPurchased() => ClosePopup(_purchaseCallback);

    public override void ClosePopup(Action? callback)
    {
        Unsubscribe();
        _crate = null;
        _purchaseCallback = null;
        background?.Hide();
        base.ClosePopup(callback);
    }

    protected override void WhenDestroyed()
    {
        Unsubscribe();
        base.WhenDestroyed();
    }

    private void SetPrice()
    {
        if (price is not null)
            price.text = Localisation.Get(OpenKey) + " - " + (_crate?.item?.buyText ?? "");
    }

    private void Unsubscribe()
    {
        if (_crate?.item is { } product)
            product.onPurchased -= OnPurchased;
    }
}
