using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Widgets;

/// <summary>
/// A text filled from the language sheets when it starts. It looks itself up again when the
/// language changes, so the screens that outlive a scene change speak the new language too.
/// </summary>
public sealed class LocalizedText : Component
{
    public string key = "";

    private bool _listening;

    protected override void WhenStarted()
    {
        Apply();
        Localisation.LanguageChanged += Apply;
        _listening = true;
    }

    protected override void WhenDestroyed()
    {
        if (_listening)
            Localisation.LanguageChanged -= Apply;
    }

    private void Apply()
    {
        if (!string.IsNullOrEmpty(key) && Get<Text>() is { } text)
            text.text = Localisation.Get(key);
    }
}
