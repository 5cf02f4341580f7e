/*
 * Holds the colours for the caller to read and starts the tween for one direction; the colours are
 * not applied here, since the supplied action receives the progress and does the writing.
 */
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A graphic's colour in its shown and hidden states, with how to tween between them.</summary>
[Serializable]
public sealed class TweenVisibleGraphicSettings
{
    public Color shownColor = Color.White;
    public Color hiddenColor = Color.Clear;
    /// <summary>
    /// Kept apart from hideSettings so that each direction can be tuned by itself.
    /// </summary>
    public SerializedRibbonSettings showSettings = new();
    public SerializedRibbonSettings hideSettings = new();

    public Ribbonlane.TweenReference Show(Transform transform, Action<Transform, float> action, Action? callback, float additionalDelay, bool ignoreTimescale) =>
        showSettings.CustomAction(transform, action, callback, additionalDelay, ignoreTimescale);

    public Ribbonlane.TweenReference Hide(Transform transform, Action<Transform, float> action, Action? callback, float additionalDelay, bool ignoreTimescale) =>
        hideSettings.CustomAction(transform, action, callback, additionalDelay, ignoreTimescale);
}
