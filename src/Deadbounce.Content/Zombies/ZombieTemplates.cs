using Deadbounce.Engine.Resources;

namespace Deadbounce.Content.Zombies;

/// <summary>The zombie kinds and their ragdolls, by resource path.</summary>
public static class ZombieTemplates
{
    public static void Register()
    {
        Assets.RegisterTemplate(WalkerRagdoll.path, WalkerRagdoll.Build);
        Assets.RegisterTemplate(WalkerZombie.path, WalkerZombie.Build);
    }
}
