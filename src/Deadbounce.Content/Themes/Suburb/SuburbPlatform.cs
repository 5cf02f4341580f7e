/*
 * Builds a plank ledge by giving a scene object the pass-through layer, the platform behaviour and
 * its plank sprites, and registers that builder so the ledge can be loaded by path.
 */
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Meshes;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>A plank ledge on legs that zombies stand on and shots pass through from below.</summary>
public static class SuburbPlatform
{
    public const string Path = "Constructs/Platform";

    public static void Build(SceneObject root)
    {
        root.Layer = PhysicsLayers.PassThroughPlatforms;
        root.Add<PassthroughPlatform>();
        // Each end takes a single sprite, while the stretch between takes the set found under
        // "Plank".
        root.Add(new PlatformMesh
        {
            leftMesh = Art.Sprite("Themes/Suburb/Route/PlankLeft"),
            rightMesh = Art.Sprite("Themes/Suburb/Route/PlankRight"),
            fillMeshes = Art.Sprites("Themes/Suburb/Route", "Plank"),
        });
    }

    public static void Register() => Assets.RegisterTemplate(Path, Build);
}
