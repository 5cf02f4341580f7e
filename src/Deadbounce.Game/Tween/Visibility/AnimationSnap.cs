using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A marker that scenes place beside their show/hide components; it has no behaviour.</summary>
public sealed class AnimationSnap : Component
{
}
