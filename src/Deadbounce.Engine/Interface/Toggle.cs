using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>An on-off control: a click flips it, <see cref="graphic"/> shows while it is on, and a group keeps one of its toggles on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>The check mark, drawn only while on.</summary>
    public Graphic? graphic;

    public ToggleGroup? group;
    public UiEvent<bool> onValueChanged = new();

    [Authored]
    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void WhenCreated()
    {
        group?.Register(this);
        ShowState();
    }

    protected internal override void WhenDestroyed() => group?.Unregister(this);

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable())
            return;
        if (_isOn && group is { allowSwitchOff: false })
            return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        if (value && group is not null)
        {
            group.Register(this);
            group.TurnOthersOff(this);
        }
        ShowState();
        if (notify)
            onValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (graphic is not null)
            graphic.Enabled = _isOn;
    }
}
