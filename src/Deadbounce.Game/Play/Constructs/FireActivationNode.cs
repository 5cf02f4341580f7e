namespace Deadbounce.Game.Play.Constructs;

/// <summary>Set off when a flame touches its collider.</summary>
public sealed class FireActivationNode : ConstructNode
{
}
