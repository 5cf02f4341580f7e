using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// A cut-out ragdoll's parts pass over one another, as the puppet's parts overlap when it stands. Parts that tumble
/// into each other would otherwise meet centre to centre, where the contact has no direction and the bodies blow up.
/// </summary>
public sealed class RagdollLooseParts : Component
{
    protected override void WhenCreated()
    {
        var parts = new List<Collider>();
        Object.GetAllInChildren(parts, includeInactive: true);
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
                Physics.IgnoreCollision(parts[i], parts[j]);
        }
    }
}
