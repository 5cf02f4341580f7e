using System.Numerics;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>What a settling check needs of a rigid body.</summary>
public interface ISleepBody
{
    bool Exists { get; }

    Vector3 Velocity { get; }

    /// <summary>Zeroes the linear and angular velocity and puts the body to sleep.</summary>
    void StopAndSleep();
}
