namespace Deadbounce.Game.Meta.Store;

/// <summary>The texts of a product shown until the store supplies its localised ones.</summary>
public sealed class RetrievedInfo
{
    public string title = "";
    public string price = "";
    public string description = "";
    public string currencyCode = "";
}
