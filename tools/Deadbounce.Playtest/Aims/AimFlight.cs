using System.Numerics;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Playtest.Aims;

/// <summary>What a shot did within its previewed path: where it bounced, in order, and whom it killed.</summary>
internal readonly record struct AimFlight(List<Vector3> bounces, List<Zombie> kills);
