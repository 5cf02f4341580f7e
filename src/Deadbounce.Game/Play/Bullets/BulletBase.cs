using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>A live projectile. The list of them is what the end of a turn waits on: a shot cannot settle while one flies.</summary>
public abstract class BulletBase : Component
{
    private static List<BulletBase> _activeBullets = new(20);

    protected Transform? _transform;

    public static List<BulletBase> activeBullets => _activeBullets;

    public static bool bulletsActive => _activeBullets.Count > 0;

    public Vector3 position => (_transform ?? Transform).Position;

    /// <summary>A fresh list for a new level, so that nothing of the last one survives.</summary>
    public static void Initialize() => _activeBullets = new List<BulletBase>(20);

    public static void AddBullet(BulletBase b) => _activeBullets.Add(b);

    public static void RemoveBullet(BulletBase b) => _activeBullets.Remove(b);

    protected override void WhenCreated() => _transform = Transform;
}
