using System.Numerics;
using Deadbounce.Content.Themes.Suburb;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Themes;
using Deadbounce.Game.Play.Framing;

namespace Deadbounce.Content.Scenes;

/// <summary>
/// A compiled level dressed as play dresses it, with nobody in it: the record and its saved objects, the grid's meshes
/// and colliders, the theme's decorations, backdrop and parallax strip and the route's props, framed on the first area.
/// </summary>
public static class LevelViewScene
{
    public const string Name = "levelview";

    /// <summary>The scene builder for one level; a level that cannot be read leaves the scene empty but for the camera.</summary>
    public static Action Builder(string levelName) => () => Build(levelName);

    public static LevelView? Build(string levelName)
    {
        var camera = MakeCamera();
        var bytes = LevelFile.ReadResource(levelName);
        if (!LevelFile.TryRead(levelName, bytes, null, out var record, out var objects, wallOf: d => (d.themeSettings as ThemeSettings)?.wallPrefab) || record is null)
            return null;
        var theme = record.themeSettings as ThemeSettings ?? ThemeSettings.LoadSettings(SuburbTheme.Name);
        var settings = record.spawnManager.settings ?? record.path.settings;
        if (theme is null || settings is null)
        {
            Log.Error($"Level \"{levelName}\" names no theme or dimensions that this build knows.");
            return null;
        }
        var view = new LevelView(record, objects, theme, settings, camera);
        view.Dress();
        return view;
    }

    private static Camera MakeCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, ScreenBounds.cameraDistance);
        return camera.Add(new Camera { orthographicSize = 20, backgroundColor = Color.FromHex("#241A2E") });
    }
}
