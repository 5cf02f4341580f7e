namespace Deadbounce.Game.Tween.Visibility;

/// <summary>One entry of a container: what shows, and how long the next one waits after it.</summary>
[Serializable]
public sealed class DelayedTween
{
    public TweenVisibleBase? tween;
    public float nextTweenDelay;
}
