using Deadbounce.Engine.Resources;

namespace Deadbounce.Content.Bullets;

/// <summary>The characters' rounds by resource path, the pieces that rounds throw before the rounds that throw them.</summary>
public static class BulletTemplates
{
    public static void Register()
    {
        Assets.RegisterTemplate(Ball.path, Ball.Build);
        Assets.RegisterTemplate(Pellet.path, Pellet.Build);
        Assets.RegisterTemplate(SpreadShot.path, SpreadShot.Build);
        Assets.RegisterTemplate(Grenade.path, Grenade.Build);
        Assets.RegisterTemplate(FireBlob.path, FireBlob.Build);
        Assets.RegisterTemplate(FireBottle.path, FireBottle.Build);
        Assets.RegisterTemplate(Shard.path, Shard.Build);
        Assets.RegisterTemplate(SplitShot.path, SplitShot.Build);
    }
}
