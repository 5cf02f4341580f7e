using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Meta.Store;

/// <summary>The store's authored products; the code holds no identifier, price or amount of its own.</summary>
public sealed class InAppPurchaseSettings : Asset
{
    public const string path = "IAP/IAPSettings";

    public IAPItemSettings[] items = [];
    public FreebieItemSettings[] freebies = [];

    public static InAppPurchaseSettings? Load()
    {
        var settings = Assets.Load<InAppPurchaseSettings>(path);
        if (settings is null)
            Log.Warning($"The store settings asset \"{path}\" is missing.");
        return settings;
    }
}
