namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A material show/hide item with its settings inline.</summary>
public sealed class TweenVisibleMaterial : TweenVisibleMaterialBase
{
    public TweenVisibleMaterialSettings settings = new();

    protected override TweenVisibleMaterialSettings? currentSettings => settings;
}
