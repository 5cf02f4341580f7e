using System.Numerics;

namespace Deadbounce.Game.Tween;

/// <summary>What a rigid-body tween needs of a body: its pose and the kinematic moves of the physics step.</summary>
public interface ITweenBody
{
    bool Exists { get; }

    Vector3 Position { get; }

    Quaternion Rotation { get; }

    void MovePosition(Vector3 position);

    void MoveRotation(Quaternion rotation);
}
