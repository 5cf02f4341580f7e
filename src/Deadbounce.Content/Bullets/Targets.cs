using Deadbounce.Engine.Physics;

namespace Deadbounce.Content.Bullets;

/// <summary>The layers whose colliders a round tells it crossed them.</summary>
public static class Targets
{
    /// <summary>Armour to knock off, props to push, blocks to crack and what blasts reach.</summary>
    public const int Struck = (1 << PhysicsLayers.ArmouredZombies) | (1 << PhysicsLayers.LooseProps) | (1 << PhysicsLayers.Breakables) | (1 << PhysicsLayers.BlastTargets);
}
