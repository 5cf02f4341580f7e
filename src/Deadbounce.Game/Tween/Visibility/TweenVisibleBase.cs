/*
 * Lets callers drive a single animated object and a staggered group alike, by a tween with
 * optional callback and delay or by assigning visible.
 */
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>The show/hide interface that screens hold their dims, loading screen and sub-screens as.</summary>
public abstract class TweenVisibleBase : Component
{
    protected bool _visible;

    /// <summary>
    /// Only stores the flag here; TweenVisible and TweenVisibleContainer override the setter to
    /// snap what they drive.
    /// </summary>
    public virtual bool visible
    {
        get => _visible;
        set => _visible = value;
    }

    public abstract void Show();

    public abstract void Hide();

    public abstract void Show(Action? callback);

    public abstract void Hide(Action? callback);

    public abstract void Show(Action? callback, float additionalDelay);

    public abstract void Hide(Action? callback, float additionalDelay);

    public abstract void Reset();
}
