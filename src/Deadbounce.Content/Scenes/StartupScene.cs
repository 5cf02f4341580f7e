using System.Numerics;
using Deadbounce.Content.Interface;
using Deadbounce.Content.Interface.Screens;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Notifications;
using Deadbounce.Game.Meta.Startup;
using Deadbounce.Game.Play.Framing;

namespace Deadbounce.Content.Scenes;

/// <summary>The first scene: the screen root and the reminders that every later scene keeps, a plum splash with the logo, and the start-up.</summary>
public static class StartupScene
{
    public const string Name = "startup";

    public static Initializer Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, ScreenBounds.cameraDistance);
        camera.Add(new Camera { orthographicSize = 20, backgroundColor = InterfaceColors.Outline });
        PersistentScreen.Build();
        new SceneObject("Notifications").Add<HX4Notifications>();
        var splash = Ui.Canvas("Splash");
        TitleScreen.LogoLettering(splash.Rect, Place.Centre(1700, 280));
        return new SceneObject("Initializer").Add(new Initializer { splashScreen = splash.Object });
    }
}
