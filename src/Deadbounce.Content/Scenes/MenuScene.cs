using System.Numerics;
using Deadbounce.Content.Figures;
using Deadbounce.Content.Interface.Screens;
using Deadbounce.Content.Interface.Screens.Map;
using Deadbounce.Content.Themes.Suburb;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Backdrop;
using Deadbounce.Game.Meta.Menu;
using Deadbounce.Game.Play.Framing;
using Deadbounce.Game.UI.Map;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Content.Scenes;

/// <summary>The menu: the suburb at dusk with a zombie idling in the street, the title over it, and the menu's controller.</summary>
public static class MenuScene
{
    public const string Name = UIPersistentElements.menuScene;
    public const string MenuTune = "Sounds/menu_music";

    /// <summary>Half the view's height: close enough that the zombie fills a good part of the picture.</summary>
    public const float ViewSize = 8;

    /// <summary>Where the zombie stands: left of the PLAY button, on the near rooftops' street.</summary>
    public static readonly Vector3 ZombieFeet = new(-8.6f, -7.4f, 0);

    /// <summary>What the options button opens; the options popup hooks itself in here.</summary>
    public static Action? openOptions;

    public static Menu Build()
    {
        var camera = MakeCamera();
        new SceneObject("_background").Add<Background>().Create(camera, SuburbBackdrop.MakeSky(),
            Assets.Load<Sprite>(SuburbTheme.BackgroundFar), Assets.Load<Sprite>(SuburbTheme.BackgroundNear));
        ZombiePuppet.Build(ZombieFeet, 1.35f);
        var holder = new SceneObject("Menu");
        var music = holder.Add(new AudioSource { clip = AudioClip.Load(MenuTune), loop = true, playOnAwake = false });
        var menu = holder.Add(new Menu { music = music });
        var title = TitleScreen.Build(menu.OnHideTitleScreenClicked, () => openOptions?.Invoke());
        menu.titleScreen = title.screen;
        menu.playButton = title.playButton;
        menu.map = MapScreen.Build(menu, title.screen);
        menu.scrollImageSwap = menu.map.scroll?.Get<UIScrollImageSwap>();
        menu.defaultMusic = music.clip;
        menu.defaultMapDirectory = MapArt.TilesFolder;
        SpookyPrompt.Build();
        TestChallengesScreen.Build();
        // At the bottom of the back-key stack: the last press leaves the game.
        new SceneObject("QuitButton").Add<UIAndroidQuitButton>();
        return menu;
    }

    private static Camera MakeCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, ScreenBounds.cameraDistance);
        return camera.Add(new Camera { orthographicSize = ViewSize, backgroundColor = Color.FromHex("#241A2E") });
    }
}
