using Deadbounce.Game.Play.Characters;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>Sets its chain off when the walking character passes through its trigger.</summary>
public sealed class PlayerActivationNode : ConstructNode, IPlayerActivated
{
}
