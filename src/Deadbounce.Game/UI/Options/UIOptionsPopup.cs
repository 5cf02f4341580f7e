using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Options;

/// <summary>The options popup: its dim comes and goes with it, and the spooky-mode row shows only in the Halloween window once the prompt has been seen.</summary>
public class UIOptionsPopup : UIPopup
{
    public TweenVisible? backgroundDim;
    public SceneObject? spookyModeParent;
    public Toggle? spookyModeToggle;

    public override void Show(Action? callback, float additionalDelay)
    {
        backgroundDim?.Show();
        spookyModeParent?.SetActive(UIServices.isHalloween() && UIServices.hasShownSpookyModePrompt());
        spookyModeToggle?.SetIsOnWithoutNotify(UIServices.getSpookyMode());
        base.Show(callback, additionalDelay);
    }

    public override void Hide(Action? callback, float additionalDelay)
    {
        backgroundDim?.Hide();
        base.Hide(callback, additionalDelay);
    }

    /// <summary>Bound to the toggle.</summary>
    public void ToggleSpookyMode(bool on)
    {
        if (on != UIServices.getSpookyMode())
            UIServices.setSpookyMode(on);
    }
}
