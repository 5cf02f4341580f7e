using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Input;

namespace Deadbounce.Game.UI.Toolkit;

/// <summary>The bottom of the back-key stack: a back press that nothing else takes quits the game.</summary>
public sealed class UIAndroidQuitButton : Component, IBackButtonListener, IClickHandler
{
    protected override void WhenCreated() => BackButtonRegister.instance?.RegisterListener(this);

    protected override void WhenDestroyed()
    {
        if (BackButtonRegister.created)
            BackButtonRegister.instance?.UnRegisterListener(this);
    }

    public void OnClick() => PlatformServices.RequestQuit();

    void IClickHandler.OnClick(InputWrapper input) => OnClick();

    public void OnBackButtonClicked() => PlatformServices.RequestQuit();
}
