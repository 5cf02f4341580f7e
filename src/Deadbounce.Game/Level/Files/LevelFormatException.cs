namespace Deadbounce.Game.Level.Files;

/// <summary>A level or weight file that cannot be read: what is wrong, for the one error of the load.</summary>
public sealed class LevelFormatException(string message) : Exception(message);
