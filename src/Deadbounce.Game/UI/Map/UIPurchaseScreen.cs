/*
 * Show fills whichever labels are set from one powerup and keeps it with the caller's callback;
 * Purchase then buys that powerup, hands it to the callback and hides the screen.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.UI.Map;

/// <summary>The small screen that sells one pack of a powerup for gold. The game stocks no such powerup, so nothing fills it.</summary>
public sealed class UIPurchaseScreen : TweenVisible
{
    public Button? powerupButton;
    public Text? label;
    public Text? count;
    public Text? description;
    public Text? cost;

    private CollectablePowerup? _powerup;
    private Action<CollectablePowerup>? _onPurchase;

    public void Show(CollectablePowerup powerup, Action<CollectablePowerup>? purchaseCallback)
    {
        if (label is not null)
            label.text = powerup.displayName;
        if (count is not null)
            count.text = "x" + powerup.purchaseAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (description is not null)
            description.text = powerup.description;
        if (cost is not null)
            cost.text = powerup.refillCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (powerupButton is not null)
            powerupButton.interactable = powerup.canPurchase;
        _powerup = powerup;
        _onPurchase = purchaseCallback;
        Show();
    }

    public void Purchase()
    {
        // Whether it can be bought is read again here, since the button's state dates from Show; a
        // failed purchase keeps powerup and callback, so another call can try again.
        if (_powerup is not { canPurchase: true } powerup || !powerup.Purchase())
            return;
        // Both fields are cleared before the callback runs, so a repeated call finds no powerup
        // and neither buys nor reports twice.
        var callback = _onPurchase;
        _powerup = null;
        _onPurchase = null;
        callback?.Invoke(powerup);
        Hide();
    }
}
