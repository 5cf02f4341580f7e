using Deadbounce.Content.Interface;
using Deadbounce.Content.Interface.Screens.Shared;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Store;

namespace Deadbounce.Content.StandIns;

/// <summary>
/// A store on this machine: it starts a moment later on another thread and sells every product for nothing, after
/// a sheet that says plainly that no money is charged. Unavailable, its start fails; failing, it starts but declines
/// every purchase that is confirmed.
/// </summary>
public sealed class LocalBillingService : IBillingService
{
    private IBillingListener? _listener;
    private StandInOverlay? _sheet;
    private string? _pending;

    public StandInMode mode { get; set; } = StandInMode.On;

    /// <summary>How long the start takes; zero answers at once, for tests.</summary>
    public TimeSpan startDelay { get; set; } = TimeSpan.FromSeconds(0.4);

    public bool sheetShowing => _sheet is { Exists: true };

    public Task StartServicesAsync(string environment) => startDelay <= TimeSpan.Zero ? Task.CompletedTask : Task.Delay(startDelay);

    public void Start(IReadOnlyList<BillingProduct> products, IBillingListener listener)
    {
        _listener = listener;
        if (mode == StandInMode.Unavailable)
        {
            listener.OnInitializeFailed(BillingStartFailure.PurchasingUnavailable, "The test store is switched off in the settings.");
            return;
        }
        // No prices of its own: the products keep the texts and prices that the store settings give them.
        listener.OnInitialized(products.Select(p => new BillingProductInfo(p.id, "", "", "", "", 0)).ToList());
    }

    public void Purchase(string productId)
    {
        if (_listener is not { } listener)
            return;
        if (mode == StandInMode.Unavailable)
        {
            listener.OnPurchaseFailed(productId, PurchaseFailure.PurchasingUnavailable);
            return;
        }
        if (sheetShowing)
        {
            listener.OnPurchaseFailed(productId, PurchaseFailure.ExistingPurchasePending);
            return;
        }
        _pending = productId;
        _sheet = Runtime.Build(() => BuildSheet(productId));
        StandInScreens.PopIn(_sheet);
    }

    public void ConfirmPurchase(string productId)
    {
    }

    /// <summary>The sheet's buy button.</summary>
    public void Confirm()
    {
        if (Take() is not { } id)
            return;
        if (mode == StandInMode.Failing)
            _listener?.OnPurchaseFailed(id, PurchaseFailure.PaymentDeclined);
        else
            _listener?.ProcessPurchase(id);
    }

    /// <summary>The sheet's cancel button and the back key.</summary>
    public void Cancel()
    {
        if (Take() is { } id)
            _listener?.OnPurchaseFailed(id, PurchaseFailure.UserCancelled);
    }

    private string? Take()
    {
        var id = _pending;
        _pending = null;
        _sheet?.Close();
        _sheet = null;
        return id;
    }

    private StandInOverlay BuildSheet(string productId)
    {
        var (overlay, canvas) = StandInScreens.Overlay("TestStoreSheet");
        overlay.onBack = Cancel;
        var card = StandInScreens.Card(canvas, 1100, 640);
        var sign = Ui.Panel(card, "Sign", Place.Top(760, 130, -60), InterfaceColors.Sticker);
        Ui.Label(sign, "Title", Place.Inset(30, 26, 30, 22), key: "STANDIN_STORE_TITLE", size: 72);
        var item = QmInAppPurchase.GetItem(productId);
        var product = Ui.Group(card, "Product", Place.Top(900, 110, 110));
        Ui.Icon(product, "Coin", Place.Left(96, 96, 40), ScreenArt.Coin);
        Ui.Label(product, "Amount", Place.Left(300, 100, 150), item is null ? productId : "+" + item.amount, size: 72, alignment: TextAnchor.MiddleLeft);
        Ui.Label(product, "Price", Place.Right(380, 100, 40), item?.buyText ?? "", size: 64, alignment: TextAnchor.MiddleRight, color: InterfaceColors.Sticker);
        var text = Ui.Label(card, "Text", Place.Top(940, 170, 240), key: "STANDIN_STORE_TEXT", size: 46, color: InterfaceColors.Outline);
        text.Get<Outline>()!.Enabled = false;
        Ui.Button(card, "Cancel", Place.BottomLeft(420, 140, 70, 50), key: "STANDIN_CANCEL", onClick: Cancel, tint: ScreenArt.Alarm, clickSound: StandInScreens.ClickSound);
        Ui.Button(card, "Buy", Place.BottomRight(460, 140, 70, 50), key: "STANDIN_BUY", onClick: Confirm, clickSound: StandInScreens.ClickSound);
        return overlay;
    }
}
