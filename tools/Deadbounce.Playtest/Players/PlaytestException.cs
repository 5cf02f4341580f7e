namespace Deadbounce.Playtest.Players;

/// <summary>The game did not get where a player must be able to take it.</summary>
public sealed class PlaytestException(string message) : Exception(message);
