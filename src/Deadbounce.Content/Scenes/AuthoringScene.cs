/*
 * Builds one of two scenes around a LevelSettings component: a test play from a chosen area, or a
 * view of the level with the authoring drawing switched on. Play and View only wrap the builders
 * in actions, so nothing is built until the action runs, and the returned settings are dropped
 * there. Test play sets up touch, sound and camera and then loads the baked level itself; the view
 * takes level and camera from LevelViewScene and shares its record. Both builders return null when
 * there is no level.
 */
using System.Numerics;
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Editing;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Themes;
using Deadbounce.Game.Play.Framing;

namespace Deadbounce.Content.Scenes;

/// <summary>
/// The authoring scene: one baked level held by the authoring component, either test-played from a chosen area or
/// shown whole with the authoring view drawn over it.
/// </summary>
public static class AuthoringScene
{
    public const string Name = "authoring";

    /// <summary>Margin around the whole level in the overview, in world units.</summary>
    public const float overviewMargin = 2;

    public static Action Play(string levelName, int area) => () => BuildPlay(levelName, area);

    public static Action View(string levelName, int? area, int point) => () => BuildView(levelName, area, point);

    public static LevelSettings? BuildPlay(string levelName, int area)
    {
        Touches.MultiTouchEnabled = true;
        SFXManager.Initialize();
        InputManager.Initialize(2);
        GameScene.MakeCamera();
        // The camera and input already exist by now, so a failed load leaves them standing without
        // a level.
        var settings = Load(levelName, testPlay: true);
        if (settings is null)
            return null;
        settings.startingArea = area;
        settings.hudTemplate = HudScreen.Build;
        return settings;
    }

    public static LevelSettings? BuildView(string levelName, int? area, int point)
    {
        if (LevelViewScene.Build(levelName) is not { } view)
            return null;
        var settings = new SceneObject(LevelSourceEdit.objectName).Add(new LevelSettings
        {
            testPlay = false,
            levelName = levelName,
            data = view.record,
            drawAuthoringView = true,
        });
        if (settings.Analyze() is { } analysis)
        {
            // No area means the first, and area 9 of 3 draws index 2. The inner Max keeps the
            // upper bound at 0 for an empty list, where Math.Clamp would throw on -1.
            analysis.areaDrawIndex = Math.Clamp(area ?? 0, 0, Math.Max(0, analysis.areas.Length - 1));
            analysis.firingPointDrawIndex = point;
        }
        // The camera goes to the first firing point of the area only when an area was asked for
        // and the view has bounds and a route.
        if (area is { } a && view.bounds is { } bounds && view.route.Length > 0)
            bounds.FrameCamera(view.record.path.GetFiringPointsList(Math.Clamp(a, 0, view.record.path.collections - 1))[0], view.camera, view.camera.Transform.Parent!);
        else
            FrameWholeLevel(view);
        return settings;
    }

    /// <summary>The settings component over the baked level and its constructs, as the game reads them.</summary>
    private static LevelSettings? Load(string levelName, bool testPlay)
    {
        var bytes = LevelFile.ReadResource(levelName);
        // The callback gives the reader the theme's wall prefab, or null when the settings are not
        // a ThemeSettings.
        if (!LevelFile.TryRead(levelName, bytes, null, out var record, out var objects, wallOf: d => (d.themeSettings as ThemeSettings)?.wallPrefab) || record is null)
        {
            Log.Error($"Level \"{levelName}\" is not baked or cannot be read.");
            return null;
        }
        var root = new SceneObject(LevelSourceEdit.objectName);
        foreach (var o in objects)
            o.Transform.SetParent(root.Transform, true);
        return root.Add(new LevelSettings { testPlay = testPlay, levelName = levelName, data = record, objectsPlayed = true });
    }

    private static void FrameWholeLevel(LevelView view)
    {
        var camera = view.camera;
        camera.Transform.SetParent(null, true);
        camera.Transform.Position = new Vector3(0, 0, ScreenBounds.cameraDistance);
        var aspect = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 16f / 9;
        var halfWidth = view.settings.physicalWidth / 2f + overviewMargin;
        var halfHeight = view.settings.physicalHeight / 2f + overviewMargin;
        // The orthographic size is half the view's height, so the half width is divided by the
        // aspect and the larger need wins. At 16:9, a 44 by 20 level gives 24 / 1.78 = 13.5
        // against 12, so 13.5 is used.
        camera.orthographicSize = MathF.Max(halfHeight, halfWidth / aspect);
    }
}
