using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.UI.Toolkit;

/// <summary>
/// The base of every modal popup: on the back-key stack while it is open, closed by the back key,
/// and remembering the close callback that its owner gave when opening it.
/// </summary>
public class UIPopup : TweenVisible, IBackButtonListener
{
    protected Action? _closeCallback;

    /// <summary>Popups open over stopped play, so by default they move in real time.</summary>
    public UIPopup() => ignoreTimescale = true;

    public override bool visible
    {
        get => base.visible;
        set
        {
            if (value == _visible)
                return;
            if (value)
                BackButtonRegister.instance?.RegisterListener(this);
            else if (BackButtonRegister.created)
                BackButtonRegister.instance?.UnRegisterListener(this);
            base.visible = value;
        }
    }

    public override void Show(Action? callback, float additionalDelay)
    {
        BackButtonRegister.instance?.RegisterListener(this);
        base.Show(callback, additionalDelay);
    }

    public virtual void OnBackButtonClicked() => Close();

    /// <summary>Opens the popup; <paramref name="onClosed"/> runs once it has been dismissed and hidden.</summary>
    public virtual void Show(Action? onShown, Action? onClosed, float additionalDelay)
    {
        _closeCallback = onClosed;
        Show(onShown, additionalDelay);
    }

    /// <summary>Dismisses the popup: the back key and close buttons come here.</summary>
    public virtual void Close() => ClosePopup(_closeCallback);

    public virtual void ClosePopup(Action? callback)
    {
        _closeCallback = null;
        if (BackButtonRegister.created)
            BackButtonRegister.instance?.UnRegisterListener(this);
        Hide(callback);
    }

    protected override void WhenDestroyed()
    {
        if (BackButtonRegister.created)
            BackButtonRegister.instance?.UnRegisterListener(this);
    }
}
