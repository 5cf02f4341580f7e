/*
 * Passes each call on to its entries and counts their reports until they match the array length,
 * then runs the caller's callback once. It starts no tweens itself: the stagger comes from the
 * additional delay given to each entry.
 */
namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Shows other show/hide components one after another with staggered delays, and hides them last first.</summary>
public class TweenVisibleContainer : TweenVisibleBase
{
    public DelayedTween[] tweens = [];

    protected int _callbackCount;
    protected Action? _callback;
    private Action? _countingStep;

    public override bool visible
    {
        get => _visible;
        set
        {
            _visible = value;
            foreach (var entry in tweens)
            {
                if (entry.tween != null)
                    entry.tween.visible = value;
            }
        }
    }

    public override void Show() => Show(null, 0);

    public override void Hide() => Hide(null, 0);

    public override void Show(Action? callback) => Show(callback, 0);

    public override void Hide(Action? callback) => Hide(callback, 0);

    public override void Show(Action? callback, float additionalDelay)
    {
        _callback = callback;
        _visible = true;
        // Callback and count must be set before the loop, because a TweenVisible that is already
        // shown reports while the loop is still running.
        _callbackCount = 0;
        var sum = 0f;
        foreach (var entry in tweens)
        {
            entry.tween?.Show(CountingStep, sum + additionalDelay);
            sum += entry.nextTweenDelay;
        }
    }

    public override void Hide(Action? callback, float additionalDelay)
    {
        _callback = callback;
        _visible = false;
        _callbackCount = 0;
        var sum = 0f;
        for (var i = tweens.Length - 1; i >= 0; i--)
        {
            // Added before the call, unlike in Show, so the order is mirrored: delays of 0.1, 0.2
            // and 0 show the entries at 0, 0.1 and 0.3, and hide the last at 0, the middle at 0.2
            // and the first at 0.3. A delay on the last entry postpones the whole hide but no
            // show.
            sum += tweens[i].nextTweenDelay;
            tweens[i].tween?.Hide(CountingStep, sum + additionalDelay);
        }
    }

    public override void Reset()
    {
        foreach (var entry in tweens)
            entry.tween?.Reset();
    }

    public virtual void OnTweenFinished()
    {
        var callback = _callback;
        _callbackCount = 0;
        _callback = null;
        callback?.Invoke();
    }

    private Action CountingStep => _countingStep ??= OnEntryFinished;

    private void OnEntryFinished()
    {
        _callbackCount++;
        if (_callbackCount == tweens.Length)
            OnTweenFinished();
    }
}
