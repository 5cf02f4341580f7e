namespace Deadbounce.Game.Play.Powerups;

/// <summary>A powerup that picks a zombie to swap for another kind.</summary>
public sealed class SelectablePowerupReplace : SelectablePowerupZombie;
