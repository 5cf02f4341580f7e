using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>A marker that the authoring view draws as a cube; it does nothing in the game.</summary>
public sealed class DrawGizmoCube : Component
{
}
