using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Input;

/// <summary>Where a touch's ray met a collider; the default value is no hit.</summary>
public readonly record struct InputHit(Component? collider, Vector3 point, Vector3 normal, float distance)
{
    public bool hit => collider != null;
}
