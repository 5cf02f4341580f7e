using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>
/// One animated part of a show or hide. It reports the end through the callback exactly once,
/// unless a later show, hide or snap stops its tween first.
/// </summary>
public abstract class TweenVisibleItemBase : Component
{
    public abstract void Initialize();

    public abstract void Show(Action callback, float additionalDelay, bool ignoreTimescale);

    public abstract void Hide(Action callback, float additionalDelay, bool ignoreTimescale);

    public abstract void Snap(bool shown);
}
