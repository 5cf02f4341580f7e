using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>A named bone of a zombie; its ragdoll has a bone of the same name.</summary>
public sealed class ZombieJoint : Component
{
    public string jointName = "";
}
