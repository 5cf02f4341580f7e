using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Graphic-colour show/hide settings shared as an asset.</summary>
public sealed class TweenVisibleGraphicFile : Asset
{
    public TweenVisibleGraphicSettings settings = new();
}
