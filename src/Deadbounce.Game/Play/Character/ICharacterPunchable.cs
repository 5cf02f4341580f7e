using System.Numerics;

namespace Deadbounce.Game.Play.Character;

/// <summary>What the walking character punches out of its way: a zombie standing on a running leg.</summary>
public interface ICharacterPunchable
{
    void Kill(Vector3 position, Vector3 force);
}
