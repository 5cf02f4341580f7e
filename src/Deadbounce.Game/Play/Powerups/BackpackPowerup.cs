using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>The backpack powerup's settings; it carries nothing yet.</summary>
public sealed class BackpackPowerup : Asset;
