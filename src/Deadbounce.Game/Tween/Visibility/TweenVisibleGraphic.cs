namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A graphic-colour show/hide item with its settings inline.</summary>
public sealed class TweenVisibleGraphic : TweenVisibleGraphicBase
{
    public TweenVisibleGraphicSettings settings = new();

    protected override TweenVisibleGraphicSettings? currentSettings => settings;
}
