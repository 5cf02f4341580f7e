using System.Numerics;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>The burnable nodes of a zombie's figure, as the zombie drives them.</summary>
public interface IZombieFire
{
    void Initialize();

    /// <summary>Hands the burning nodes over to the ragdoll's bones.</summary>
    void OnZombieKilled(IReadOnlyDictionary<string, ZombieRagdollJoint> ragdollJoints);

    void OnZombieRevived(ZombieJoint[] joints);

    void LightNearestNode(Vector3 position);
}
