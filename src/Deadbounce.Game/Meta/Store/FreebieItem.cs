/*
 * Turns an authored free offer into a store product. Purchase carries out the offer's action and
 * hands the result to QmInAppPurchase.GetFreebie, which completes the claim and tells the
 * listeners.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Ads;

namespace Deadbounce.Game.Meta.Store;

/// <summary>A free product: a social page to visit once, or a rewarded video to watch.</summary>
public class FreebieItem : StoreItem
{
    /// <summary>The two social pages, settings; an empty address opens nothing.</summary>
    public static string facebookPageAddress = "";
    public static string twitterPageAddress = "";

    public FreebieType type;

    public FreebieItem(FreebieItemSettings settings, SaveFile file)
        : base(settings.id, file)
    {
        // Restores an earlier claim, which keeps a social page from being offered again after a
        // restart.
        purchased = file.GetBool(id + purchasedSuffix, false);
        title = settings.title;
        description = settings.description;
        buyText = settings.buyText;
        amount = settings.amount;
        icon = settings.icon;
        type = settings.type;
    }

    /// <summary>
    /// A video can be watched repeatedly, so only a ready advert counts and the purchased flag is
    /// ignored. A social page is offered until it is claimed.
    /// </summary>
    public override bool available => type == FreebieType.Video ? AdController.HasRewardedVideo() : !purchased;

    public override void Purchase()
    {
        switch (type)
        {
            case FreebieType.Facebook:
                Links.Open(facebookPageAddress);
                QmInAppPurchase.GetFreebie(this);
                break;
            case FreebieType.Twitter:
                Links.Open(twitterPageAddress);
                QmInAppPurchase.GetFreebie(this);
                break;
            case FreebieType.Video:
                // The claim waits for the advert's answer. A failed video passes null, which
                // reaches listeners as a failed purchase and grants nothing.
                AdController.ShowRewardedVideo(ok => QmInAppPurchase.GetFreebie(ok ? this : null));
                break;
        }
    }
}
