using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>Marks a construct whose physics bodies take part in the shot rewind.</summary>
public sealed class PhysicsRewindNode : Component
{
}
