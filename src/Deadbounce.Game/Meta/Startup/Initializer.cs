using System.Collections;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Updates;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Meta.Quality;
using Deadbounce.Game.Meta.Store;
using Deadbounce.Game.Tween;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Game.Meta.Startup;

/// <summary>
/// Brings the long-lived services up in the one order that works, while the first scene shows, then moves on to the
/// menu. Later services read what earlier ones made: the friends list reads the catalogue that progress loads, and
/// the loot crates listen to a store product, so the store comes before any crate code runs.
/// </summary>
public sealed class Initializer : Component
{
    public const string menuScene = UIPersistentElements.menuScene;
    public const int framesBeforeLoad = 15;
    public const float secondsBeforeLoad = 0.3f;
    public const int fingerSlots = 2;

    /// <summary>Placed in the scene for the screen's sake; nothing reads it.</summary>
    public SceneObject? splashScreen;

    protected override void WhenCreated()
    {
        SettingsFile.Load(PlatformServices.DataFolder);
        ApplyQuality();
        HX4Analytics.Initialize();
        InputManager.Initialize(fingerSlots);
        StartProgress();
        new SceneObject(AdController.objectName).Add<AdController>();
        HX4Friends.Initialize();
        HX4IAP.Initialize();
        SFXManager.Initialize();
        Ribbonlane.init();
        LevelUpdater.Initialize();
        DoLoadMenu();
    }

    protected override void WhenStarted() => UIPersistentElements.instance?.SetTopBarVisible(false);

    public void LoadMenu() => DoLoadMenu();

    public void DoLoadMenu() => StartRoutine(DoLoadLevel(menuScene));

    public IEnumerator DoLoadLevel(string level)
    {
        for (var frame = 0; frame < framesBeforeLoad; frame++)
            yield return null;
        yield return Wait.Seconds(secondsBeforeLoad);
        Runtime.Scenes.Load(level);
    }

    private static void ApplyQuality()
    {
        PlatformServices.TargetFrameRate = HX4QualitySettings.framerate;
        Shader.GlobalMaximumLod = HX4QualitySettings.shaderLOD;
    }

    private static void StartProgress()
    {
        _TEMP_Progress.loadCatalogue = LevelsDirectory.LoadDirectory;
        _TEMP_Progress.Initialize();
    }
}
