using System.Numerics;

namespace Deadbounce.Game.Level.Settings;

/// <summary>A stretch of route on which one goal item may be placed.</summary>
public readonly record struct SpawnSegment(Vector3 start, Vector3 end);
