using System.Numerics;

namespace Deadbounce.Game.Level.Route;

/// <summary>One place on a sampled walk and what happens there.</summary>
public readonly record struct PlayerWaypoint(PlayerWaypointType type, Vector3 position);
