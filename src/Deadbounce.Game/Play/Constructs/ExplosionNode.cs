using Deadbounce.Engine.Physics;
using Deadbounce.Game.Play.Blasts;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>A blast where the node stands, leaving its own collider alone so that it does not set itself off again; then its chain.</summary>
public sealed class ExplosionNode : ConstructNode
{
    public float radius = 6;
    public float force = 100;

    /// <summary>Empty plays the default blast sound.</summary>
    public string sound = "";

    protected override void OnActivated()
    {
        Explosion.CreateExplosion(Transform.Position, radius, force, Get<Collider>(), sound);
        ActivateAttachedNodes();
    }
}
