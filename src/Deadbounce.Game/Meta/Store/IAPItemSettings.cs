namespace Deadbounce.Game.Meta.Store;

/// <summary>An authored real-money product: its identifiers in each store, default texts, gold and kind.</summary>
public sealed class IAPItemSettings
{
    public string id = "";
    public string testIdentifier = "";
    public string iOSIdentifier = "";
    public string androidIdentifier = "";
    public string amazonIdentifier = "";
    public RetrievedInfo defaultSettings = new();
    public RetrievedInfo testSettings = new();
    public string icon = "";
    public int amount;
    public bool consumable;

    public ProductType productType => consumable ? ProductType.Consumable : ProductType.NonConsumable;

    public string identifier => androidIdentifier;
}
