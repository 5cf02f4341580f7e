using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Options;

/// <summary>Switches to one language and reloads the menu, so that every text is looked up again.</summary>
public sealed class UILanguageButton : Component, IPointerClickHandler
{
    public const string menuScene = "menu";

    public string languageCode = "en";

    public void OnPointerClick(PointerEvent e)
    {
        Localisation.SetLanguage(languageCode);
        Runtime.Scenes.Load(menuScene);
    }
}
