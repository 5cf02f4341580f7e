namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A transform show/hide item with its settings inline.</summary>
public sealed class TweenVisibleTransform : TweenVisibleTransformBase
{
    public TweenVisibleTransformSettings settings = new();

    protected override TweenVisibleTransformSettings? currentSettings => settings;
}
