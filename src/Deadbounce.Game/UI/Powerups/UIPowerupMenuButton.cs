/*
 * Keeps a toggle in step with the stock of one powerup. A click either flips the toggle or, at
 * zero stock, hands the item to the shop; the purchase comes back through OnItemPurchased, which
 * switches the toggle on and redraws the count.
 */
using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Game.Meta.Economy;

namespace Deadbounce.Game.UI.Powerups;

/// <summary>The level-info popup's powerup toggle: it shows how many are in stock, and with none left it offers to buy more.</summary>
public sealed class UIPowerupMenuButton : Toggle
{
    private Text? _text;
    private IPowerupShop? _info;
    private CollectablePowerup? _item;

    public void Initialize(IPowerupShop info, CollectablePowerup item)
    {
        _info = info;
        _item = item;
        _text = FirstChildText();
        Refresh();
    }

    public void Refresh()
    {
        if (_text is not null && _item is not null)
            _text.text = _item.amount.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnPointerClick(PointerEvent e)
    {
        if (_item is null)
            return;
        // With 0 in stock the toggle stays as it was and the shop opens; with 1 or more the shop
        // is not involved.
        if (_item.amount <= 0)
            _info?.ShowPurchaseWindow(_item);
        else
            IsOn = !IsOn;
    }

    public void OnItemPurchased(CollectablePowerup p)
    {
        // Compared with this button's own item, so a purchase of another powerup changes nothing
        // here.
        if (p != _item)
            return;
        IsOn = true;
        Refresh();
    }

    private Text? FirstChildText()
    {
        foreach (var child in Transform.Children)
        {
            if (child.Object.Get<Text>() is { } text)
                return text;
        }
        return null;
    }
}
