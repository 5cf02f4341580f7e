using System.Numerics;

namespace Deadbounce.Game.Level.Route;

/// <summary>One point of the walk to the next route point, with the kind of leg that starts there.</summary>
public readonly record struct SelectedPlayerPathMovePoint(Vector3 position, PlayerPointType type);
