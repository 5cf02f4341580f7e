using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Layout-rectangle show/hide settings shared as an asset.</summary>
public sealed class TweenVisibleRectTransformFile : Asset
{
    public TweenVisibleRectTransformSettings settings = new();
}
