using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Play.Character;

/// <summary>The drawn path of the shot being aimed, from the visible muzzle through the reticle.</summary>
public interface IAimPreview
{
    /// <summary>Its glow fades when the aim lets go.</summary>
    Material? material { get; }

    void Draw(Vector3 muzzle, Vector3 reticle);
}
