/*
 * Prepares private materials for the shown, hidden and transition roles in Initialize, which must
 * run before the other methods because it sizes the arrays they index. Run records a start and end
 * value per renderer, puts the transition material on and starts the tween; Step writes the
 * blended value, and Finish swaps in the material of the end state before it reports. Snap skips
 * the tween and sets the end material and value directly.
 */
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>
/// Shows and hides by tweening a colour or float of some renderers' materials, with optional
/// materials for the shown, hidden and in-between states. An interrupted tween hands its live
/// value on, so a hide during a show turns back from where it was.
/// </summary>
public abstract class TweenVisibleMaterialBase : TweenVisibleItemBase
{
    /// <summary>
    /// The per-renderer arrays take their length from this one, so a longer array assigned later
    /// needs another Initialize, or indexing runs past their end.
    /// </summary>
    public Renderer[] renderers = [];

    protected Transform? _transform;
    protected string _valueName = "";
    protected Material?[] _shownMaterials = [];
    protected Material?[] _hiddenMaterials = [];
    protected Material?[] _transitionMaterials = [];
    protected Ribbonlane.TweenReference _tweenReference;
    protected Action? _callback;
    protected Color[] _startColors = [];
    protected Color[] _endColors = [];
    protected float[] _startFloats = [];
    protected float[] _endFloats = [];
    /// <summary>
    /// Copied in Initialize and used by Write, while Run and Snap look at the settings' type; a
    /// changed type therefore needs a new Initialize to keep them in step.
    /// </summary>
    private MaterialTweenType _type;
    private Action<Transform, float>? _step;
    private Action? _shownDone;
    private Action? _hiddenDone;

    protected abstract TweenVisibleMaterialSettings? currentSettings { get; }

    public override void Initialize()
    {
        if (currentSettings is { } settings)
            Initialize(settings);
    }

    /// <summary>Without all three overrides, each renderer gets one private copy of its material for the missing roles.</summary>
    public void Initialize(TweenVisibleMaterialSettings settings)
    {
        _transform = Transform;
        _valueName = settings.valueName;
        _type = settings.type;
        var count = renderers.Length;
        _shownMaterials = new Material?[count];
        _hiddenMaterials = new Material?[count];
        _transitionMaterials = new Material?[count];
        _startColors = new Color[count];
        _endColors = new Color[count];
        _startFloats = new float[count];
        _endFloats = new float[count];
        // Override copies are made once per role and shared by all the renderers, whereas the
        // copies made in the loop belong to one renderer.
        var shown = Copy(settings.shownOverrideMaterial);
        var hidden = Copy(settings.hiddenOverrideMaterial);
        var transition = Copy(settings.transitionOverrideMaterial);
        var allOverridden = shown != null && hidden != null && transition != null;
        for (var i = 0; i < count; i++)
        {
            // One copy fills each role that has no override. With only a transition override, for
            // example, the shown and hidden roles hold the same instance and differ just by the
            // value written to it.
            var own = allOverridden || renderers[i]?.SharedMaterial is not { } current ? null : new Material(current);
            _shownMaterials[i] = shown ?? own;
            _hiddenMaterials[i] = hidden ?? own;
            _transitionMaterials[i] = transition ?? own;
        }
    }

    public override void Show(Action callback, float additionalDelay, bool ignoreTimescale)
    {
        if (currentSettings is { } settings)
            Run(settings, shown: true, callback, additionalDelay, ignoreTimescale);
    }

    public override void Hide(Action callback, float additionalDelay, bool ignoreTimescale)
    {
        if (currentSettings is { } settings)
            Run(settings, shown: false, callback, additionalDelay, ignoreTimescale);
    }

    public override void Snap(bool shown)
    {
        _tweenReference.stop(false);
        if (currentSettings is not { } settings)
            return;
        for (var i = 0; i < renderers.Length; i++)
        {
            var material = shown ? _shownMaterials[i] : _hiddenMaterials[i];
            if (renderers[i] == null || material == null)
                continue;
            renderers[i].SharedMaterial = material;
            // The value has to be written on every snap, since the shown and hidden roles may be
            // one and the same material.
            if (settings.type == MaterialTweenType.COLOR)
                material.SetColor(_valueName, shown ? settings.shownColor : settings.hiddenColor);
            else
                material.SetFloat(_valueName, shown ? settings.shownFloat : settings.hiddenFloat);
        }
    }

    private void Run(TweenVisibleMaterialSettings settings, bool shown, Action callback, float additionalDelay, bool ignoreTimescale)
    {
        // Read before the stop, which ends the tween and with it the sign that the material holds
        // an in-between value.
        var wasRunning = _tweenReference.active;
        _tweenReference.stop(false);
        _callback = callback;
        for (var i = 0; i < renderers.Length; i++)
        {
            var live = renderers[i]?.SharedMaterial;
            if (settings.type == MaterialTweenType.COLOR)
            {
                // Only an interrupted tween starts from the live value; otherwise the start is the
                // opposite state, whatever the material holds. With floats of 0 hidden and 1
                // shown, a fresh show runs from 0 to 1, and a hide that interrupts it at 0.6 runs
                // from 0.6 to 0.
                _startColors[i] = wasRunning && live != null ? live.GetColor(_valueName) : shown ? settings.hiddenColor : settings.shownColor;
                _endColors[i] = shown ? settings.shownColor : settings.hiddenColor;
            }
            else
            {
                _startFloats[i] = wasRunning && live != null ? live.GetFloat(_valueName) : shown ? settings.hiddenFloat : settings.shownFloat;
                _endFloats[i] = shown ? settings.shownFloat : settings.hiddenFloat;
            }
            if (renderers[i] != null && _transitionMaterials[i] is { } transition)
            {
                renderers[i].SharedMaterial = transition;
                // Writes the start value at once, so the transition material does not show an old
                // value while the tween waits out its delay. The live value was read above, before
                // this swap replaced its material.
                Write(transition, i, 0);
            }
        }
        var done = shown ? _shownDone ??= () => Finish(_shownMaterials) : _hiddenDone ??= () => Finish(_hiddenMaterials);
        _tweenReference = shown
            ? settings.Show(_transform ?? Transform, _step ??= Step, done, additionalDelay, ignoreTimescale)
            : settings.Hide(_transform ?? Transform, _step ??= Step, done, additionalDelay, ignoreTimescale);
    }

    private void Step(Transform _, float progress)
    {
        // An easing that overshoots to 1.1 is held at 1, so values stay between the two ends.
        var p = Math.Clamp(progress, 0, 1);
        for (var i = 0; i < renderers.Length; i++)
        {
            if (renderers[i]?.SharedMaterial is { } material)
                Write(material, i, p);
        }
    }

    private void Write(Material material, int i, float p)
    {
        if (_type == MaterialTweenType.COLOR)
            material.SetColor(_valueName, Color.Lerp(_startColors[i], _endColors[i], p));
        else
            material.SetFloat(_valueName, _startFloats[i] + (_endFloats[i] - _startFloats[i]) * p);
    }

    private void Finish(Material?[] materials)
    {
        for (var i = 0; i < renderers.Length; i++)
        {
            // No value is written here. A renderer's own copy already carries the last tweened
            // value, while an override copy appears with the value it holds.
            if (renderers[i] != null && materials[i] is { } material)
                renderers[i].SharedMaterial = material;
        }
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Null stays null and marks a role without an override; copying keeps the tweened values out
    /// of the material that the settings refer to.
    /// </summary>
    private static Material? Copy(Material? original) => original == null ? null : new Material(original);
}
