using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>The radio powerup's settings; it carries nothing yet.</summary>
public sealed class RadioPowerup : Asset;
