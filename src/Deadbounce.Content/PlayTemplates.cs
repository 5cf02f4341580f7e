using Deadbounce.Content.Blasts;
using Deadbounce.Content.Bullets;
using Deadbounce.Content.Zombies;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Content;

/// <summary>The zombie kinds with their ragdolls, their goals and spawn settings, and the rounds that kill them, by resource path.</summary>
public static class PlayTemplates
{
    public static void Register()
    {
        Assets.RegisterTemplate(RicochetBullet.path, RicochetBullet.Build);
        BulletTemplates.Register();
        ZombieSettings.Register();
        BlastContent.Register();
        Constructs.ConstructTemplates.Register();
    }
}
