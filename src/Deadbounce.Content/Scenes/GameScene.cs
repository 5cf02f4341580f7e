using System.Numerics;
using Deadbounce.Content.Interface.Screens;
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Cameras;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Play.Framing;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Content.Scenes;

/// <summary>
/// The level being played: the main camera with its idle sway, kicks and shakes and an input camera that takes every
/// touch, the level's HUD, and the level starter, which loads the level chosen in the catalogue or, in test play, the
/// level file named here.
/// </summary>
public static class GameScene
{
    public const string Name = UIPersistentElements.gameScene;
    public const string CameraName = "Main Camera";
    public const string StarterName = "LevelInit";

    /// <summary>Nothing in a level is pressed by a finger: a touch that starts over a block, a zombie or a window still aims.</summary>
    public const int PressableLayers = 0;

    /// <summary>Test play: the level file that every load of this scene plays; none plays the catalogue's chosen level.</summary>
    public static string? levelName;

    static GameScene() => Runtime.OnReset(static () => levelName = null);

    public static void Build()
    {
        // The menu turns multi-touch off; play needs the second finger that locks the aim.
        Touches.MultiTouchEnabled = true;
        SFXManager.Initialize();
        InputManager.Initialize(2);
        MakeCamera();
        // Test play opens this scene alone; the screen root that real play keeps from start-up brings the intro card and the way back to the menu.
        if (levelName is not null && UIPersistentElements.instance is not { Exists: true })
            PersistentScreen.Build();
        var hud = HudScreen.Build();
        var starter = new SceneObject(StarterName).Add(new LevelInit { hud = hud, levelName = levelName });
        if (levelName is not null)
            new SceneObject(nameof(TestPlayLog)).Add(new TestPlayLog { starter = starter });
    }

    /// <summary>The play camera; test play in the authoring tool stands on it too.</summary>
    public static Camera MakeCamera()
    {
        var o = new SceneObject(CameraName) { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0, 0, ScreenBounds.cameraDistance);
        var camera = o.Add(new Camera { orthographicSize = 20, backgroundColor = Color.FromHex("#241A2E") });
        // The sway sets the offset anew each frame; the spring and the shake add theirs after it, and the clamp bounds the sum.
        o.Add(new CameraBreathe { breatheDistance = 0.25f, swayDistance = 0.5f, cycleDuration = 5 });
        o.Add(new CameraSpring());
        o.Add(new CameraShake());
        o.Add(new CameraScreenFlash());
        o.Add(new CameraClamp());
        o.Add(new InputCamera { catchAllInputs = true, allowedInputs = 2, collisionLayers = PressableLayers });
        return camera;
    }
}
