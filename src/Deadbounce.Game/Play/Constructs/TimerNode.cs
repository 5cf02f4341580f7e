namespace Deadbounce.Game.Play.Constructs;

/// <summary>A step of a chain that only adds its delay.</summary>
public sealed class TimerNode : ConstructNode
{
}
