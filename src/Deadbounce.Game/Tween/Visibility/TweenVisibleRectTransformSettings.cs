/*
 * Show and Hide each pair a target rectangle with a timing and pass both to Tween, which starts
 * the rectangle tween; Snap applies the target at once.
 */
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A layout rectangle in its shown and hidden states, with how to tween between them.</summary>
[Serializable]
public sealed class TweenVisibleRectTransformSettings
{
    /// <summary>
    /// The names are close: shownSettings and hiddenSettings say where the rectangle ends up,
    /// showSettings and hideSettings how it gets there.
    /// </summary>
    public RibbonlaneRectSettings shownSettings = new();
    public RibbonlaneRectSettings hiddenSettings = new();
    public SerializedRibbonSettings showSettings = new();
    public SerializedRibbonSettings hideSettings = new();

    public Ribbonlane.TweenReference Show(Transform transform, Action? callback, float additionalDelay, bool ignoreTimescale) =>
        Tween(transform, shownSettings, showSettings, callback, additionalDelay, ignoreTimescale);

    public Ribbonlane.TweenReference Hide(Transform transform, Action? callback, float additionalDelay, bool ignoreTimescale) =>
        Tween(transform, hiddenSettings, hideSettings, callback, additionalDelay, ignoreTimescale);

    public Ribbonlane.TweenReference Tween(Transform transform, RibbonlaneRectSettings settings, SerializedRibbonSettings tweenSettings, Action? callback, float additionalDelay, bool ignoreTimescale) =>
        tweenSettings.RectTweenTo(transform, settings, callback, additionalDelay, ignoreTimescale);

    public void Snap(Transform transform, bool shown)
    {
        // Only a transform that is an ITweenRect has a rectangle to set; a plain one is left as it
        // is.
        if (transform is ITweenRect rect)
            (shown ? shownSettings : hiddenSettings).SnapTransform(rect);
    }
}
