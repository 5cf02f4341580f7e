/*
 * Fills the label once, when the component starts, from the localised VERSION text and the
 * platform's version; without a label it does nothing.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>Shows the game's version.</summary>
public sealed class UIVersionButton : Component
{
    public Text? versionText;

    protected override void WhenStarted()
    {
        if (versionText is not null)
            versionText.text = Localisation.Get("VERSION") + " " + PlatformServices.AppVersion;
    }
}
