using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Transform show/hide settings shared as an asset.</summary>
public sealed class TweenVisibleTransformFile : Asset
{
    public TweenVisibleTransformSettings settings = new();
}
