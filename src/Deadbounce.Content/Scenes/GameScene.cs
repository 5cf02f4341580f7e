using System.Numerics;
using Deadbounce.Content.Interface;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Play.Framing;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Content.Scenes;

/// <summary>
/// The scene "game". Until level play is joined to its screens, it shows the chosen level dressed in its theme with
/// nobody in it; the back key returns to the menu. A level that cannot be shown returns at once with an alert.
/// </summary>
public static class GameScene
{
    public const string Name = UIPersistentElements.gameScene;

    /// <summary>What the scene builds: level play puts its own scene here.</summary>
    public static Action levelPlayScene = ShowChosenLevel;

    /// <summary>The menu turns multi-touch off; play needs the second finger that locks the aim.</summary>
    public static void Build()
    {
        Touches.MultiTouchEnabled = true;
        levelPlayScene();
    }

    public static void ShowChosenLevel()
    {
        var level = (_TEMP_Progress.levelsDirectory as LevelsDirectory)?.GetLevel(LevelConfig.levelId);
        if (level is null || LevelViewScene.Build(level.name) is null)
        {
            ReturnToMenu();
            return;
        }
        new SceneObject("BackToMenu").Add<BackToMenu>();
        if (UIPersistentElements.instance is { } root)
        {
            root.SetTopBarVisible(false);
            root.Reset();
            root.FinishLoadScene(null);
        }
    }

    private static void ReturnToMenu()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, ScreenBounds.cameraDistance);
        camera.Add(new Camera { orthographicSize = 20, backgroundColor = InterfaceColors.Outline });
        PlatformServices.Alerts.Show(LevelInit.failedTitle, LevelInit.failedMessage, LevelInit.failedButton, static () => Log.Info("Level load alert dismissed."));
        // The menu hides the loading screen only on a return from a level; this way back may have none chosen.
        UIPersistentElements.instance?.FinishLoadScene(null);
        Runtime.Scenes.Load(UIPersistentElements.menuScene);
    }
}
