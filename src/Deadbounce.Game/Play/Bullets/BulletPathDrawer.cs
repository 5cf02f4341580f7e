using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>The aiming preview: the predicted arcs, which the fired bullet then follows.</summary>
public abstract class BulletPathDrawer
{
    public BulletMovePoint[] points = [];
    public Material? material;

    public abstract void Draw(Vector3 muzzlePosition, Vector3 reticlePosition);

    /// <summary>Shows or hides the drawn preview; a new draw shows it again.</summary>
    public virtual void SetVisible(bool visible)
    {
    }
}
