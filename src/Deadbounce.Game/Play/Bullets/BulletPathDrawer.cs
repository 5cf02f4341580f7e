using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>The aiming preview: the predicted arcs, which the fired bullet then follows.</summary>
public abstract class BulletPathDrawer
{
    public BulletMovePoint[] points = [];
    public Material? material;

    public abstract void Draw(Vector3 muzzlePosition, Vector3 reticlePosition);
}
