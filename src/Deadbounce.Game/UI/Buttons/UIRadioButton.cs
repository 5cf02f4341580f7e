namespace Deadbounce.Game.UI.Buttons;

/// <summary>One of a set of buttons of which one is selected; clicking the selected one does nothing.</summary>
public class UIRadioButton : UIButton
{
    public UIRadioButtonManager? manager;

    public bool isSelected => manager is not null && manager.selectedButton == this;

    public override void OnPress(bool pressed)
    {
        if (!isSelected)
            base.OnPress(pressed);
    }

    public override void OnClick()
    {
        if (isSelected)
            return;
        manager?.SelectButton(this);
        base.OnClick();
    }

    /// <summary>Called whenever the selection of its set changes to or from this button.</summary>
    public virtual void UpdateSelected()
    {
    }
}
