namespace Deadbounce.Game.Meta.Progress;

/// <summary>What a level finish recorded: whether it advanced the map, and the attempt counts reached.</summary>
public readonly record struct LevelEndData(bool firstCompletion, int attempts, int foo95Attempts);
