using System.Numerics;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>The rigid body of a broken piece: all a block does is kick it.</summary>
public interface IPieceBody
{
    void AddImpulse(Vector3 impulse);
}
