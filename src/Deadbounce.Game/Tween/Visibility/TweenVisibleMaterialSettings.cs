/*
 * Bundles the end values, optional materials and timings of a material tween; Show and Hide only
 * start the tween, and the supplied action writes the values.
 */
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A material value in its shown and hidden states, optional materials for each state, and how to tween.</summary>
[Serializable]
public sealed class TweenVisibleMaterialSettings
{
    /// <summary>
    /// Decides which pair of values is used, the colours or the floats; the default is COLOR, the
    /// zero member.
    /// </summary>
    public MaterialTweenType type;
    /// <summary>
    /// Must name a property of the kind that type selects, since it is passed to either SetColor or
    /// SetFloat.
    /// </summary>
    public string valueName = Material.ColorName;
    public Color shownColor = Color.White;
    public Color hiddenColor = Color.Clear;
    public float shownFloat = 1;
    public float hiddenFloat;
    /// <summary>
    /// A null override leaves the role to a copy of the renderer's own material.
    /// </summary>
    public Material? shownOverrideMaterial;
    public Material? hiddenOverrideMaterial;
    public Material? transitionOverrideMaterial;
    public SerializedRibbonSettings showSettings = new();
    public SerializedRibbonSettings hideSettings = new();

    public Ribbonlane.TweenReference Show(Transform transform, Action<Transform, float> action, Action? callback, float additionalDelay, bool ignoreTimescale) =>
        showSettings.CustomAction(transform, action, callback, additionalDelay, ignoreTimescale);

    public Ribbonlane.TweenReference Hide(Transform transform, Action<Transform, float> action, Action? callback, float additionalDelay, bool ignoreTimescale) =>
        hideSettings.CustomAction(transform, action, callback, additionalDelay, ignoreTimescale);
}
