namespace Deadbounce.Game.UI.Buttons;

/// <summary>A button that flips between selected and not on every click, even while disabled.</summary>
public class UIToggleButton : UIButton
{
    public bool defaultSelected;

    protected bool _selected;

    public virtual bool selected
    {
        get => _selected;
        set => _selected = value;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        selected = defaultSelected;
    }

    public override void OnClick()
    {
        selected = !selected;
        base.OnClick();
    }
}
