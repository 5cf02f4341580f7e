/*
 * Show decides whether the rewind is free or paid and stores that as a null or set item, which
 * Purchase and Close then read. A paid rewind must succeed in its purchase before the popup closes
 * with the callback; a free one closes with it directly.
 */
using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Results;

/// <summary>The offer to undo the last shot for gold; free, and not to be declined, until rewinds are unlocked.</summary>
public class UIRewind : UIPopup
{
    public const string FreeKey = "FREE";
    public const string StorePath = "rewind";

    public SceneObject? closeButton;
    public Text? cost;
    public SceneObject? icon;

    private Action? _onPurchase;
    private CurrencyItem? _item;

    public bool free => _item is null;

    public void Show(CurrencyItem? item, Action? purchaseCallback, Action? declineCallback)
    {
        _onPurchase = purchaseCallback;
        // Without progress, or before rewinds are unlocked, the item passed in is ignored and the
        // offer is free.
        _item = _TEMP_Progress.progress is { unlockedRewind: true } ? item : null;
        closeButton?.SetActive(_item is not null);
        icon?.SetActive(_item is not null);
        if (cost is not null)
            cost.text = _item is null ? Localisation.Get(FreeKey) : _item.refillCost.ToString(CultureInfo.InvariantCulture);
        Show(null, declineCallback, 0);
    }

    public void Purchase()
    {
        if (_item is not { } item)
        {
            ClosePopup(_onPurchase);
            return;
        }
        // On failure the store is shown and the fields stay set, so Purchase can be tried again.
        if (!item.Purchase())
        {
            HudServices.showStore(item.refillCost, StorePath);
            return;
        }
        HX4Analytics.GoldSpentEvent(item.refillCost, item.refillCurrency?.amount ?? 0, _TEMP_Progress.progress?.currentLevel ?? 0, _TEMP_Progress.energy?.energy ?? 0, StorePath);
        ClosePopup(_onPurchase);
    }

    public override void Close()
    {
        // A free offer ignores this call, leaving Purchase as its way out.
        if (_item is not null)
            base.Close();
    }

    public override void ClosePopup(Action? callback)
    {
        // Callers have read the callback already; clearing both fields means a later Purchase
        // cannot run it twice.
        _onPurchase = null;
        _item = null;
        base.ClosePopup(callback);
    }
}
