/*
 * Gathers the item components of its object on creation and drives them together. Show and Hide
 * flip the flag, zero the counter and start each item with one shared counting callback; when as
 * many reports as items have come in, a hidden object is deactivated and the caller's callback
 * runs. Assigning visible takes the short way and snaps the items without a tween.
 */
using System.Collections;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>
/// Runs every show/hide item on its own object as one animation with one callback, activating the
/// object before a show and deactivating it after a hide. A new show or hide interrupts the running
/// one, so only the newest call reports.
/// </summary>
public class TweenVisible : TweenVisibleBase
{
    public bool ignoreTimescale;
    public bool defaultShown;
    public bool alwaysActive;

    protected readonly List<TweenVisibleItemBase> _tweens = [];
    protected int _callbackCount;
    protected Action? _callback;
    private Action? _countingStep;

    public override bool visible
    {
        get => _visible;
        set
        {
            _visible = value;
            foreach (var item in _tweens)
                item.Snap(value);
            Object.SetActive(value || alwaysActive);
        }
    }

    protected override void WhenCreated()
    {
        _tweens.Clear();
        foreach (var component in Object.Components)
        {
            if (component is TweenVisibleItemBase item)
                _tweens.Add(item);
        }
        foreach (var item in _tweens)
            item.Initialize();
        // Sets the field, not the property, so creation neither snaps the items nor changes the
        // object's active state.
        _visible = defaultShown;
    }

    protected override void WhenStarted()
    {
        // A show or hide made before the start has already moved visible away from its default,
        // and snapping here would cut that animation off.
        if (_callbackCount > 0 || visible != defaultShown)
            return;
        foreach (var item in _tweens)
            item.Snap(visible);
        if (!alwaysActive && !visible)
            StartRoutine(DeactivateNextFrame());
    }

    public override void Show() => Show(null, 0);

    public override void Hide() => Hide(null, 0);

    public override void Show(Action? callback) => Show(callback, 0);

    public override void Hide(Action? callback) => Hide(callback, 0);

    public override void Show(Action? callback, float additionalDelay)
    {
        // Already in the wanted state, so the callback runs at once, even while an earlier show is
        // still animating; that show keeps its own callback.
        if (visible)
        {
            callback?.Invoke();
            return;
        }
        _callbackCount = 0;
        _visible = true;
        _callback = callback;
        Object.SetActive(true);
        foreach (var item in _tweens)
            item.Show(CountingStep, additionalDelay, ignoreTimescale);
    }

    public override void Hide(Action? callback, float additionalDelay)
    {
        if (!visible)
        {
            callback?.Invoke();
            return;
        }
        _callback = callback;
        _visible = false;
        // Reports from an interrupted run must not count: if two of three items had finished
        // showing, the hide still waits for three new reports.
        _callbackCount = 0;
        foreach (var item in _tweens)
            item.Hide(CountingStep, additionalDelay, ignoreTimescale);
    }

    public override void Reset() => visible = defaultShown;

    public virtual void OnTweenFinished()
    {
        var callback = _callback;
        _callbackCount = 0;
        _callback = null;
        callback?.Invoke();
    }

    private Action CountingStep => _countingStep ??= OnItemFinished;

    private void OnItemFinished()
    {
        _callbackCount++;
        if (_callbackCount != _tweens.Count)
            return;
        // Done before the callback, so a callback that shows the object again is not undone.
        if (!visible && !alwaysActive)
            Object.SetActive(false);
        OnTweenFinished();
    }

    private IEnumerator DeactivateNextFrame()
    {
        yield return Wait.NextFrame;
        // Checked again because a show may have begun during the frame of waiting.
        if (!visible && _callbackCount <= 0)
            Object.SetActive(false);
    }
}
