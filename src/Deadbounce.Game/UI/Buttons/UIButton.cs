using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>
/// A button on a collider, pressed and clicked by the touch layer. It swells while a finger is on
/// it and settles back when the finger lifts or slides off. A button that was disabled while held
/// still settles back, and one hidden while held comes back at its own size: no button stays pressed.
/// </summary>
public class UIButton : Component, IPressHandler, IClickHandler
{
    private const float PressDuration = 0.05f;

    public float pressScale = 1.25f;
    public bool ignoreTimescale;

    protected bool _buttonEnabled;
    protected Ribbonlane.TweenReference _tweenReference;
    protected Vector3 _defaultScale = Vector3.One;
    private bool _pressed;

    /// <summary>A disabled button gives no feedback; derived buttons decide what else it blocks.</summary>
    public virtual bool buttonEnabled
    {
        get => _buttonEnabled;
        set => _buttonEnabled = value;
    }

    /// <summary>Whether the button is swollen, or swelling, under a finger.</summary>
    public bool pressed => _pressed;

    protected override void WhenCreated()
    {
        _defaultScale = Transform.LocalScale;
        buttonEnabled = true;
    }

    protected override void WhenDisabled()
    {
        if (!_pressed)
            return;
        _tweenReference.stop(false);
        _pressed = false;
        Transform.LocalScale = _defaultScale;
    }

    /// <summary>"OnPress": true when a finger came down on the collider, false when it slid off.</summary>
    public virtual void OnPress(bool pressed)
    {
        if (buttonEnabled)
            PressScale(pressed);
        else if (!pressed && _pressed)
            PressScale(false);
    }

    /// <summary>"OnClick": a finger that came down on the collider lifted over it.</summary>
    void IPressHandler.OnPress(PressInfo info) => OnPress(info.pressed);

    void IClickHandler.OnClick(InputWrapper input) => OnClick();

    public virtual void OnClick()
    {
        if (buttonEnabled || _pressed)
            PressScale(false);
    }

    public virtual void PressScale(bool pressed)
    {
        _pressed = pressed;
        _tweenReference.stop(false);
        var target = pressed ? _defaultScale * pressScale : _defaultScale;
        if (Ribbonlane.instance is not { } tweens)
        {
            Transform.LocalScale = target;
            _tweenReference = default;
            return;
        }
        _tweenReference = tweens.scaleTo(Transform, PressDuration, target, 0, RibbonlaneEasing.Quadratic.EaseOut, false, ignoreTimescale).getReference();
    }
}
