using System.Numerics;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Playtest.Aims;

/// <summary>
/// What a shot did within its previewed path: where it bounced, in order, whom it killed, who died of something else
/// meanwhile, and whether it left the predicted path before the preview's end.
/// </summary>
internal sealed class AimFlight
{
    public List<Vector3> bounces { get; } = [];

    public List<Zombie> kills { get; } = [];

    public List<Zombie> knockOns { get; } = [];

    /// <summary>The flight time at which the bullet dropped off the predicted path before its last arc ended; none when it kept to it.</summary>
    public float? leftPath { get; set; }
}
