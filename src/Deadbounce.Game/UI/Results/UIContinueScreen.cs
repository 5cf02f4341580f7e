/*
 * Runs the offer from Show to one of two exits: Purchase, which closes with the purchase callback,
 * or Close, which declines. A null item stands for a free offer throughout, deciding the label,
 * the hidden close button and icon, and whether Close does anything. ClosePopup clears the item
 * and callback on the way out.
 */
using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Meta.LootCrates;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Results;

/// <summary>
/// The offer of more shots after a loss, for gold that grows with each continue of the level. The
/// first continue is free and cannot be declined. Gold that falls short opens the store and leaves
/// the offer open.
/// </summary>
public class UIContinueScreen : UIPopup
{
    public const string FreeKey = "FREE";
    public const string StorePath = "continue";
    public const float CrateFromCompletion = 0.9f;

    public SceneObject? closeButton;
    public Text? cost;
    public SceneObject? icon;

    private Action? _onPurchase;
    private int _usedContinues;
    private float _goalPercentage;
    private IncrementalCurrencyItem? _item;

    public bool free => _item is null;

    public void Show(IncrementalCurrencyItem? item, int usedContinues, float goalPercentage, Action? purchaseCallback, Action? declineCallback)
    {
        _onPurchase = purchaseCallback;
        _usedContinues = usedContinues;
        _goalPercentage = goalPercentage;
        // Free as long as the progress is missing or has not unlocked continues, and also when the
        // caller passes no item.
        _item = _TEMP_Progress.progress is { unlockedContinue: true } ? item : null;
        closeButton?.SetActive(_item is not null);
        icon?.SetActive(_item is not null);
        if (cost is not null)
        {
            cost.text = _item is null
                ? Localisation.Get(FreeKey)
                : _item.GetTotalRefillCost(_usedContinues).ToString(CultureInfo.InvariantCulture);
        }
        Show(null, declineCallback, 0);
    }

    public void Purchase()
    {
        if (_item is not { } item)
        {
            // The callback is read as an argument before ClosePopup clears the field, so it still
            // reaches the base class.
            ClosePopup(_onPurchase);
            return;
        }
        var price = item.GetTotalRefillCost(_usedContinues);
        // A failed purchase returns with the item and callback kept, so the player can press again
        // after visiting the store.
        if (!item.Purchase(_usedContinues))
        {
            HudServices.showStore(price, StorePath);
            return;
        }
        // Sent only once the purchase has succeeded; the price was taken beforehand, the balance
        // is read now.
        HX4Analytics.GoldSpentEvent(price, item.refillCurrency?.amount ?? 0, _TEMP_Progress.progress?.currentLevel ?? 0, _TEMP_Progress.energy?.energy ?? 0, StorePath);
        ClosePopup(_onPurchase);
    }

    /// <summary>The close button and the back key; a free continue cannot be declined.</summary>
    public override void Close()
    {
        if (_item is not { } item)
            return;
        var price = item.GetTotalRefillCost(_usedContinues);
        // The tests run in order, so a crate is asked for only when gold is short and the goal
        // share is above 0.9: with a price of 900, 500 gold and 0.95 it is, at exactly 0.9 it is
        // not. If the crate is shown, closing is left to the callback passed with it.
        if ((item.refillCurrency?.amount ?? 0) < price && _goalPercentage > CrateFromCompletion &&
            LootCrateManager.DropLevelLoseCrate() is { } crate && HudServices.showCrate(crate, null, base.Close))
            return;
        base.Close();
    }

    public override void ClosePopup(Action? callback)
    {
        _onPurchase = null;
        _item = null;
        base.ClosePopup(callback);
    }
}
