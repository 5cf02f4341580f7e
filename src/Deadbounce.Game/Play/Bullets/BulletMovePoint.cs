using System.Numerics;
using Deadbounce.Engine.Physics;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>One predicted arc of a shot: from its start to the collider that ends it.</summary>
public struct BulletMovePoint
{
    public Vector3 start;
    public Vector3 end;
    public Vector3 velocity;
    public float startTime;
    public float endTime;
    public RaycastHit hit;
    public bool terminate;
}
