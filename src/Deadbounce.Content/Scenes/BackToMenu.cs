/*
 * Listens for the back key from start until the key is pressed or the component is destroyed, then
 * loads the menu, directly if no persistent screen root exists.
 */
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Content.Scenes;

/// <summary>The back key leaves the shown level for the menu, through the loading screen.</summary>
public sealed class BackToMenu : Component, IBackButtonListener
{
    protected override void WhenStarted() => BackButtonRegister.instance?.RegisterListener(this);

    protected override void WhenDestroyed()
    {
        if (BackButtonRegister.created)
            BackButtonRegister.instance?.UnRegisterListener(this);
    }

    public void OnBackButtonClicked()
    {
        // Unregistering first keeps a second press from starting another load.
        BackButtonRegister.instance?.UnRegisterListener(this);
        if (UIPersistentElements.instance is { } root)
            root.LoadMenu();
        else
            Runtime.Scenes.Load(UIPersistentElements.menuScene);
    }
}
