namespace Deadbounce.Game.Level.Route;

/// <summary>A name kept beside the walk sampler; it holds nothing and does nothing.</summary>
public sealed class PlayScreen
{
}
