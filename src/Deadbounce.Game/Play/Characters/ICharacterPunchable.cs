using System.Numerics;

namespace Deadbounce.Game.Play.Characters;

/// <summary>Something other than a zombie that the walking character punches out of its way on a running leg.</summary>
public interface ICharacterPunchable
{
    void Kill(Vector3 position, Vector3 force);
}
