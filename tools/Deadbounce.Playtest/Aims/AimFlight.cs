using System.Numerics;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Playtest.Aims;

/// <summary>
/// What a shot did within its previewed path: where it bounced, in order, whom it killed, and who died of something
/// else meanwhile.
/// </summary>
internal readonly record struct AimFlight(List<Vector3> bounces, List<Zombie> kills, List<Zombie> knockOns);
