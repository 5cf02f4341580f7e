using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Store;

namespace Deadbounce.Game.UI.Store;

/// <summary>One gold pack of the store screen: shown only while its product is on sale; a tap selects it and keeps it selected.</summary>
public class UIIAPItem : Component
{
    public Toggle? toggle;
    public Text? price;
    public Text? amount;
    public Image? icon;

    public StoreItem? item;

    private UIIAPMenu? _menu;
    private bool _listening;

    public bool available => item is { available: true };

    public bool selected
    {
        get => toggle is { IsOn: true };
        set
        {
            if (toggle is not null)
                toggle.IsOn = value;
        }
    }

    public void Initialize(StoreItem? storeItem, UIIAPMenu menu)
    {
        item = storeItem;
        _menu = menu;
        if (toggle is not null && !_listening)
        {
            _listening = true;
            toggle.onValueChanged.Add(OnToggleChanged);
        }
        Refresh();
    }

    public void Refresh()
    {
        Object.SetActive(available);
        if (item is null)
            return;
        if (price is not null)
            price.text = item.buyText;
        if (amount is not null)
            amount.text = item.amount.ToString(CultureInfo.InvariantCulture);
        if (icon is not null && item.icon.Length > 0 && Assets.Exists(item.icon))
            icon.sprite = Assets.Load<Asset>(item.icon) as IUiSprite;
    }

    private void OnToggleChanged(bool on)
    {
        if (toggle is null)
            return;
        // A selected pack stays selected: only choosing another one turns it off.
        toggle.interactable = !on;
        if (on)
            _menu?.OnItemSelected(this);
    }
}
