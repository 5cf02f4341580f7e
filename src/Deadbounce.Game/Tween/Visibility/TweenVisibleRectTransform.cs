namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A layout-rectangle show/hide item with its settings inline.</summary>
public sealed class TweenVisibleRectTransform : TweenVisibleRectTransformBase
{
    public TweenVisibleRectTransformSettings settings = new();

    protected override TweenVisibleRectTransformSettings? currentSettings => settings;
}
