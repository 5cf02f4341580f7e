using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Material show/hide settings shared as an asset.</summary>
public sealed class TweenVisibleMaterialFile : Asset
{
    public TweenVisibleMaterialSettings settings = new();
}
