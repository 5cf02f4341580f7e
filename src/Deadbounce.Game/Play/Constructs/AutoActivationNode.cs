namespace Deadbounce.Game.Play.Constructs;

/// <summary>Sets its chain off once by itself, just before its first frame: a construct that starts working with the level.</summary>
public sealed class AutoActivationNode : ConstructNode
{
    protected override void WhenStarted() => Activate();
}
