/*
 * Switches a star between its dull and bright icons and plays a burst when it lights. Setting
 * activated to true runs Burst, whose scale tween leads to ShrinkEffect and then to HideEffect,
 * which switches the effect off again.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.UI.Hud;

/// <summary>One star of the star bar: dull until lit, then bright for good, with a burst that spins as it lights.</summary>
public class UIStar : Component
{
    public SceneObject? inactiveIcon;
    public SceneObject? activeIcon;
    public Transform? unlockEffect;

    private bool _activated;
    private Action? _shrinkEffect;
    private Action? _hideEffect;

    public bool activated
    {
        get => _activated;
        set
        {
            // The star display sets this on every frame once the bar has passed the star; without
            // the check the burst would restart each time.
            if (value == _activated)
                return;
            _activated = value;
            inactiveIcon?.SetActive(!value);
            activeIcon?.SetActive(value);
            if (value)
                Burst();
        }
    }

    protected override void WhenCreated()
    {
        inactiveIcon?.SetActive(true);
        activeIcon?.SetActive(false);
        unlockEffect?.Object.SetActive(false);
    }

    private void Burst()
    {
        // With no effect or no tween service the burst is skipped, but the icons have already
        // changed.
        if (unlockEffect is null || Ribbonlane.instance is not { } tweens)
            return;
        unlockEffect.Object.SetActive(true);
        unlockEffect.LocalScale = Vector3.Zero;
        tweens.scaleTo(unlockEffect, 0.5f, Vector3.One, 0, RibbonlaneEasing.Back.EaseOut).setCompletionHandler(_shrinkEffect ??= ShrinkEffect);
        // Relative, so it adds a half turn to the present angle. Its 0.7 seconds cover the 0.5 of
        // growth and the 0.2 of shrinking.
        tweens.localRotationTo(unlockEffect, 0.7f, new Vector3(0, 0, 180), 0, RibbonlaneEasing.Quadratic.EaseInOut, isRelativeTween: true);
    }

    private void ShrinkEffect()
    {
        if (unlockEffect is null || Ribbonlane.instance is not { } tweens)
            return;
        tweens.scaleTo(unlockEffect, 0.2f, Vector3.Zero, 0, RibbonlaneEasing.Quadratic.EaseIn).setCompletionHandler(_hideEffect ??= HideEffect);
    }

    private void HideEffect() => unlockEffect?.Object.SetActive(false);
}
