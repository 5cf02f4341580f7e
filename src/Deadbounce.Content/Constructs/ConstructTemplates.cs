/*
 * Binds each construct's path to the method that builds it; a new construct needs its own line in
 * Register before its path can be loaded as a template.
 */
using Deadbounce.Engine.Resources;

namespace Deadbounce.Content.Constructs;

/// <summary>The constructs a level places, registered as templates under "Constructs/" by name.</summary>
public static class ConstructTemplates
{
    /// <summary>
    /// A template's Path constant starts with this, as BoulderTemplate's does, giving
    /// "Constructs/Boulder".
    /// </summary>
    public const string Folder = "Constructs/";

    public static void Register()
    {
        Assets.RegisterTemplate(MovingPlatformTemplate.Path, MovingPlatformTemplate.Build);
        Assets.RegisterTemplate(VentTemplate.Path, VentTemplate.Build);
        Assets.RegisterTemplate(CrateTemplate.Path, CrateTemplate.Build);
        Assets.RegisterTemplate(BoulderTemplate.Path, BoulderTemplate.Build);
        Assets.RegisterTemplate(SwitchTemplate.Path, SwitchTemplate.Build);
        Assets.RegisterTemplate(DoorTemplate.Path, DoorTemplate.Build);
        Assets.RegisterTemplate(WallCrawlerTemplate.Path, WallCrawlerTemplate.Build);
        // The same class under a second path, with a build method of its own for the patrolling
        // kind.
        Assets.RegisterTemplate(WallCrawlerTemplate.PatrolPath, WallCrawlerTemplate.BuildPatrol);
        Assets.RegisterTemplate(ZombieTrapTemplate.Path, ZombieTrapTemplate.Build);
        Assets.RegisterTemplate(TextTemplate.Path, TextTemplate.Build);
    }
}
