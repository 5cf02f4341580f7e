using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Meta.Economy;

/// <summary>The native confirmation that gold has arrived, after a reward or a purchase.</summary>
public static class GoldAddedAlert
{
    public const string messageKey = "GOLD_ADDED";
    public const string buttonText = "OK";

    /// <summary>The platform's alert closes through its one button, so its closing answers both the button and the dismissal.</summary>
    public static void Show(string titleKey) =>
        PlatformServices.Alerts.Show(Localisation.Get(titleKey), Localisation.Get(messageKey), buttonText, static () =>
        {
            Log.Info("OK action callback");
            Log.Info("Dismiss listener");
        });
}
