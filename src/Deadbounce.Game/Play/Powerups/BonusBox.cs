using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>A bonus box placed in a scene: a shot that crosses it breaks it open.</summary>
public sealed class BonusBox : Component, IBulletHitHandler
{
    private LevelManager? _manager;

    public LevelManager? manager => _manager;

    public void Initialize(LevelManager m) => _manager = m;

    public void Hit(BulletHitInfo info) => Object.Destroy();
}
