namespace Deadbounce.Engine.Physics;

/// <summary>How a collider's surface grips and bounces. Shared by reference, like any asset.</summary>
[Serializable]
public sealed class PhysicsMaterial
{
    public static readonly PhysicsMaterial Default = new();

    /// <summary>0 slides freely; higher values grip more.</summary>
    public float friction = 0.5f;

    /// <summary>0 does not bounce, 1 bounces back at full speed.</summary>
    public float bounciness;
}
