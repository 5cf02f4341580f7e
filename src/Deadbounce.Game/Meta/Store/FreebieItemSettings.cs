namespace Deadbounce.Game.Meta.Store;

/// <summary>An authored free product: a page to visit or a rewarded video, and the gold it gives.</summary>
public sealed class FreebieItemSettings
{
    public string id = "";
    public FreebieType type;
    public string title = "";
    public string description = "";
    public string buyText = "";
    public string icon = "";
    public int amount;
}
