using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Store;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Store;

/// <summary>
/// The store: the five gold packs with one selected, a buy button, and notices while the store loads or cannot sell.
/// Opening it while the store is unloaded tries the load again; every answer of the store refreshes it, open or not.
/// </summary>
public class UIIAPMenu : UIPopup
{
    public UIIAPItem[] items = [];
    public int selectedIndex;
    public TweenVisibleBase? dim;
    public SceneObject? loadingIndicator;
    public SceneObject? storeAvailableIndicator;
    public SceneObject? purchaseButton;
    public TweenVisible? backgroundDim;

    private bool _dimBackground;
    private bool _listening;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        Listen();
    }

    protected override void WhenDestroyed()
    {
        HX4IAP.onRefresh -= Refresh;
        _listening = false;
        base.WhenDestroyed();
    }

    public void Show(int amount, Action? onClose, bool dimBackground, string path)
    {
        Record(path, amount);
        if (dimBackground)
            backgroundDim?.Show();
        Show(null, onClose, 0);
        Record(path, amount);
    }

    public void Show(string path)
    {
        Show(null, null, 0);
        HX4IAP.iapPath = path;
    }

    public override void Show(Action? callback, float additionalDelay)
    {
        // Opened before its first frame (straight from a failed purchase), it binds its rows first.
        Listen();
        _dimBackground = true;
        backgroundDim?.Show();
        Select(selectedIndex);
        base.Show(callback, additionalDelay);
        if (QmInAppPurchase.itemLoadStatus == ItemLoadStatus.Unloaded)
            QmInAppPurchase.LoadItems();
        Record("", 0);
        Refresh();
        Select(selectedIndex);
    }

    public void Refresh()
    {
        var any = false;
        foreach (var row in items)
        {
            row.Refresh();
            any |= row.available;
        }
        var status = QmInAppPurchase.itemLoadStatus;
        loadingIndicator?.SetActive(status == ItemLoadStatus.Loading);
        storeAvailableIndicator?.SetActive(status != ItemLoadStatus.Loading && (!any || status == ItemLoadStatus.Unloaded));
        purchaseButton?.SetActive(any && status == ItemLoadStatus.Loaded);
        if (dim is { visible: true })
            dim.Hide();
    }

    public void OnItemSelected(UIIAPItem item)
    {
        foreach (var row in items)
        {
            if (row != item)
                row.selected = false;
        }
    }

    /// <summary>The buy button: the selected pack, bought through the store.</summary>
    public void PurchaseSelectedItem()
    {
        foreach (var row in items)
        {
            if (!row.selected || !row.available)
                continue;
            row.item?.Purchase();
            return;
        }
    }

    /// <summary>Snaps the dim back with the popup: one left open as a scene changes would cover the next.</summary>
    public override void Reset()
    {
        base.Reset();
        backgroundDim?.Reset();
    }

    public override void ClosePopup(Action? callback)
    {
        if (_dimBackground)
            backgroundDim?.Hide();
        base.ClosePopup(callback);
    }

    private void Listen()
    {
        if (_listening)
            return;
        _listening = true;
        HX4IAP.onRefresh += Refresh;
        for (var i = 0; i < items.Length; i++)
            items[i].Initialize(i < HX4IAP.gold.Length ? HX4IAP.gold[i] : null, this);
    }

    // A pack that is not on sale cannot stay selected; the first one on sale stands in for it.
    private void Select(int index)
    {
        if (index < 0 || index >= items.Length)
            return;
        if (!items[index].available)
            index = Math.Max(0, Array.FindIndex(items, r => r.available));
        items[index].selected = true;
    }

    private static void Record(string path, int amount)
    {
        HX4IAP.iapPath = path;
        HX4IAP.iapAmount = amount;
    }
}
