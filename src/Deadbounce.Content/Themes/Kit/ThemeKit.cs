/*
 * Turns a ThemeLook into loadable assets. Register stores a builder or factory under each of the
 * look's paths, and Make assembles the ThemeSettings by loading those same paths. The path strings
 * on the look are therefore the link between the two halves, and a path changed on one side only
 * leaves the other without its asset. The Build methods fill a scene object handed to them and
 * keep no state here, so the suburb also uses them, with its own look, for the ladder, chute and
 * wall that belong to no theme.
 */
using System.Numerics;
using Deadbounce.Content.Characters;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Backdrop;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Decorations;
using Deadbounce.Game.Level.Meshes;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.RouteProps;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content.Themes.Kit;

/// <summary>Builds and registers everything a theme's description names: blocks, wall, windows, fence, strip, backdrop, firing point.</summary>
public static class ThemeKit
{
    /// <summary>Half the door's width, from its hinge to the middle of the doorway.</summary>
    private const float DoorHalfWidth = 1.3f;

    /// <summary>The door stands behind the zombie that comes out of it.</summary>
    private const float DoorDepth = 1.5f;

    /// <summary>
    /// The lambdas capture the look itself, not a copy, so a field changed later shows in whatever
    /// is built after that.
    /// </summary>
    public static void Register(ThemeLook look)
    {
        Assets.RegisterTemplate(look.WallPath, root => BuildWall(root, look));
        Assets.RegisterTemplate(look.FencePath, root => SpriteProp.Add(root, Art.Sprite(look.Art("Fence")), DrawOrder.Fences));
        // Repeats in the list are weights, not extra assets, so Distinct registers one template a
        // name: Lit, Lit, Dark gives WindowLit and WindowDark.
        foreach (var window in look.windows.Distinct())
            Assets.RegisterTemplate(look.WindowPath(window), root => SpriteProp.Add(root, Art.Sprite(look.Art("Windows/" + window)), DrawOrder.Windows));
        foreach (var prop in look.stripProps.Distinct())
            Assets.RegisterTemplate(look.StripPath + "/" + prop, root =>
                SpriteProp.Add(root, Art.Sprite(look.Art("Strip/" + prop)), DrawOrder.Strip, new Vector3(0, look.streetLevel, 0), look.stripTint));
        foreach (var plant in look.foliage)
            Assets.RegisterTemplate(look.FoliagePath + "/" + plant, root => SpriteProp.Add(root, Art.Sprite(look.Art("Foliage/" + plant)), DrawOrder.Fences));
        // A factory rather than a finished object, so the plants are loaded through the templates
        // registered just above. OfType drops a plant that loads as null, which shortens the list
        // instead of leaving a hole in it.
        Assets.Register(look.FoliagePath, () => new FoliageSettings
        {
            foliagePrefabs = [.. look.foliage.Select(p => Assets.Load<Template>(look.FoliagePath + "/" + p)).OfType<Template>()],
        });
        // Unlike the registration above, this keeps the repeats: the suburb's five strip names
        // register four templates, but parallaxObjects gets five entries with Street in two of
        // them.
        Assets.Register(look.StripPath, () => new ParallaxSettings
        {
            parallaxObjects = [.. look.stripProps.Select(p => Assets.Load<Template>(look.StripPath + "/" + p)).OfType<Template>()],
            minItemSpacing = look.stripMinSpacing,
            maxItemSpacing = look.stripMaxSpacing,
            scrollRate = look.stripScrollRate,
            zPosition = 30,
        });
        // The lamp's art comes from firePointFolder, which need not lie under the theme's own
        // folder, while the template's path does. Themes can thus share one lamp and still have a
        // path each.
        Assets.RegisterTemplate(look.FirePointPath, root => BuildFirePoint(root, look.firePointFolder));
        RegisterRoute(look);
        Assets.RegisterTemplate(look.SpawnDoorPath, root => BuildSpawnDoor(root, look));
        ThemeBackdrop.Register(look);
        Assets.Register(look.Path, () => Make(look));
    }

    /// <summary>
    /// Loads the wall, strip, firing point, ladder, chute and door by path, so Register must have
    /// run for the same look before this is called. The look is also handed to its own decorations
    /// function, which lets one function serve any theme's art.
    /// </summary>
    public static ThemeSettings Make(ThemeLook look) => new()
    {
        displayName = look.displayName,
        drawColor = look.drawColor,
        collection = ThemeBlocks.Collection(look.Art(ThemeBlocks.Ground)),
        destructibleCollection = ThemeBlocks.Collection(look.Art(ThemeBlocks.Breakable)),
        destructibleCollectionDestroyed = ThemeBlocks.Collection(look.Art(ThemeBlocks.BreakableHit)),
        wallPrefab = Assets.Load<Template>(look.WallPath),
        backgroundMaterialName = look.SkyName,
        flattenedBackgroundMaterialName = look.SkyName,
        lightingAngle = look.lightingAngle,
        backgroundParallax = Assets.Load<ParallaxSettings>(look.StripPath),
        firePoint = Assets.Load<Template>(look.FirePointPath),
        ladder = Assets.Load<Template>(look.LadderPath),
        chute = Assets.Load<Template>(look.ChutePath),
        spawnMarker = Assets.Load<Template>(look.SpawnDoorPath),
        decorations = look.decorations(look),
        ambientLoop = AudioClip.Load(look.AmbientPath),
        ambientLoopVolume = look.ambientVolume,
    };

    /// <summary>The ladder and the chute, each stacked from a piece that repeats every 2 units and a top piece.</summary>
    private static void RegisterRoute(ThemeLook look)
    {
        // PiecePath adds "Piece" to the name, which keeps a piece apart from the whole prop: the
        // sprite Route/Ladder becomes Props/LadderPiece, while Props/Ladder is the assembled
        // ladder registered below.
        foreach (var piece in new[] { "Ladder", "LadderTop", "Chute", "ChuteTop" })
            Assets.RegisterTemplate(look.PiecePath(piece), root => SpriteProp.Add(root, Art.Sprite(look.Art("Route/" + piece)), DrawOrder.RouteProps));
        Assets.RegisterTemplate(look.LadderPath, root => BuildLadder(root, look));
        Assets.RegisterTemplate(look.ChutePath, root => BuildChute(root, look));
    }

    /// <summary>
    /// Needs the look's piece templates, which RegisterRoute registers; the root may belong to
    /// another path, as when SuburbRoute builds the packaged ladder from the suburb's look.
    /// </summary>
    public static void BuildLadder(SceneObject root, ThemeLook look)
    {
        root.Layer = PhysicsLayers.LaddersAndChutes;
        root.Add(new Ladder
        {
            ladderPiece = Assets.Load<Template>(look.PiecePath("Ladder")),
            ladderTopPiece = Assets.Load<Template>(look.PiecePath("LadderTop")),
        });
    }

    public static void BuildChute(SceneObject root, ThemeLook look)
    {
        root.Layer = PhysicsLayers.LaddersAndChutes;
        root.Add(new Chute
        {
            chutePiece = Assets.Load<Template>(look.PiecePath("Chute")),
            chuteTopPiece = Assets.Load<Template>(look.PiecePath("ChuteTop")),
        });
    }

    /// <summary>
    /// The door over a repeating spawner's cell, standing on the cell's floor just behind the play: a frame with a dark
    /// doorway, and the door on its left hinge, which swings a quarter turn about the vertical to let a zombie out.
    /// </summary>
    public static void BuildSpawnDoor(SceneObject root, ThemeLook look)
    {
        // The frame sits at depth 1.6 and the door at 1.5. Both use the same draw order, so the
        // 0.1 is what sets the door in front of its frame.
        SpriteProp.Add(root, Art.Sprite(look.Art("Door/Frame")), DrawOrder.Windows, new Vector3(0, 0, DoorDepth + 0.1f));
        // The door's sprite hangs on this child instead of the root, so turning the child swings
        // the door about x = -1.3 and leaves the frame still. SpawnMarker is given this transform
        // to turn.
        var hinge = new SceneObject("door", root.Transform);
        hinge.Transform.LocalPosition = new Vector3(-DoorHalfWidth, 0, DoorDepth);
        SpriteProp.Add(hinge, Art.Sprite(look.Art("Door/Door")), DrawOrder.Windows);
        // Each pair maps a sound name to a clip of the same name, and the marker reaches the
        // collection only through the playSound delegate.
        var sounds = CharacterSounds.Collection((SpawnMarker.spawnSound, SpawnMarker.spawnSound), (SpawnMarker.finishSound, SpawnMarker.finishSound));
        root.Add(new SpawnMarker { door = hinge.Transform, playSound = name => sounds.PlaySound(name) });
    }

    /// <summary>A framed wall well behind the play and darker than the blocks.</summary>
    public static void BuildWall(SceneObject root, ThemeLook look)
    {
        root.Add<Wall>();
        root.Add(new WallMesh { pieces = Art.Frame(look.Art("Wall"), look.wallInterior), renderQueue = DrawOrder.Walls });
    }

    /// <summary>The lamp that marks a firing point; its sign covers the lamp's light face, a unit square 3.7 units up the pole.</summary>
    public static void BuildFirePoint(SceneObject root, string folder)
    {
        SpriteProp.Add(root, Art.Sprite(folder + "/Streetlight"), DrawOrder.Windows, new Vector3(0, 0, 2));
        var sign = Art.Sprite(folder + "/Sign");
        var light = new SceneObject("light_sign", root.Transform);
        light.Transform.LocalPosition = new Vector3(0, 0, 1.9f);
        // Without a sign sprite the renderer gets no material and the counter below falls back to
        // the unit rectangle, so the firing point is still built. With one, the material holds the
        // sprite's whole texture and UvRect picks the sign's part of it.
        light.Add(new MeshRenderer { SharedMaterial = sign is null ? null : new Material(ShaderNames.Sprite, "Sign") { MainTexture = sign.Texture, RenderQueue = DrawOrder.Windows } });
        // The square is centred 3.7 up and 1 unit wide and high, so it spans heights 3.2 to 4.2.
        // It must follow the lamp face if the streetlight art changes.
        var counter = light.Add(new StreetlightCounter
        {
            lightBounds = new Bounds(new Vector3(0, 3.7f, 0), new Vector3(1, 1, 0)),
            textureRect = sign?.UvRect ?? Rect.Unit,
        });
        root.Add(new FirePoint { counter = counter });
    }
}
