using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Seasonal;

/// <summary>Asks once each Halloween whether to turn the spooky mode on; never on a first launch.</summary>
public sealed class UISpookyModePopup : UIPopup
{
    public TweenVisibleBase? background;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (!UIJumpScare.showSpookyModePrompt || _TEMP_Progress.firstLaunch)
            return;
        visible = true;
        if (background is not null)
            background.visible = true;
    }

    public void YesClicked()
    {
        UIJumpScare.spookyMode = true;
        Close();
    }

    public void NoClicked()
    {
        UIJumpScare.spookyMode = false;
        Close();
    }

    /// <summary>However it is closed, the prompt counts as shown.</summary>
    public override void ClosePopup(Action? callback)
    {
        UIJumpScare.OnShowSpookyModePrompt();
        background?.Hide();
        base.ClosePopup(callback);
    }
}
