namespace Deadbounce.Game.Play.Powerups;

/// <summary>A powerup that picks a zombie to count twice.</summary>
public sealed class SelectablePowerupDouble : SelectablePowerupZombie;
