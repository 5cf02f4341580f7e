using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Widgets;

/// <summary>
/// Shows and hides by playing authored animator states. Events at the ends of the clips call
/// <see cref="OnShown"/> and <see cref="OnHidden"/>, which hand on each stored callback once.
/// </summary>
public class UIAnimateVisible : Component
{
    public const string defaultAnim = "Default";
    public const string showAnim = "Shown";
    public const string hideAnim = "Hidden";

    protected StateAnimator? _animator;
    protected Action? _onShown;
    protected Action? _onHidden;

    protected override void WhenCreated() => _animator = Get<StateAnimator>();

    public virtual void Show() => Show(null, null);

    public virtual void Show(Action? showCallback) => Show(showCallback, null);

    public virtual void Show(Action? showCallback, Action? hideCallback)
    {
        _onShown = showCallback;
        _onHidden = hideCallback;
        DoShow();
    }

    /// <summary>Hides, keeping the hide callback given to the show.</summary>
    public virtual void Hide() => DoHide();

    public virtual void Hide(Action? hideCallback)
    {
        _onHidden = hideCallback;
        DoHide();
    }

    public virtual void Reset() => _animator?.Play(defaultAnim);

    public virtual void DoShow() => _animator?.Play(showAnim);

    public virtual void DoHide() => _animator?.Play(hideAnim);

    public virtual void OnShown()
    {
        var callback = _onShown;
        _onShown = null;
        callback?.Invoke();
    }

    public virtual void OnHidden()
    {
        var callback = _onHidden;
        _onHidden = null;
        callback?.Invoke();
    }
}
