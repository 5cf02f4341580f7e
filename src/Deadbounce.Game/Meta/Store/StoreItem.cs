using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Meta.Store;

/// <summary>A store product, with a flag kept in the store save file once it has been bought.</summary>
public abstract class StoreItem
{
    public const string purchasedSuffix = "_purchased";

    public string id;
    public string title = "";
    public string description = "";
    public int amount;
    public string buyText = "";
    public string icon = "";
    public bool purchased;

    public event Action? onPurchased;

    protected readonly SaveFile _file;

    protected StoreItem(string id, SaveFile file)
    {
        this.id = id;
        _file = file;
    }

    public virtual bool available => true;

    public abstract void Purchase();

    public virtual void PurchaseComplete()
    {
        purchased = true;
        _file.SetBool(id + purchasedSuffix, true);
        _file.Save();
        onPurchased?.Invoke();
    }
}
