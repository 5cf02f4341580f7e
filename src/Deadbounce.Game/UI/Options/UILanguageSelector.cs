using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>Restores the chosen language at start-up and stores it when the game pauses or quits.</summary>
public sealed class UILanguageSelector : Component, IApplicationEvents
{
    protected override void WhenCreated() => Localisation.SetLanguage(PlatformServices.Preferences.GetInt(Localisation.PreferenceKey, Localisation.EnglishCode));

    public void WhenPaused(bool paused)
    {
        if (paused)
            Store();
    }

    public void WhenQuitting() => Store();

    private static void Store()
    {
        PlatformServices.Preferences.SetInt(Localisation.PreferenceKey, Localisation.CurrentCode);
        PlatformServices.Preferences.Save();
    }
}
