/*
 * Registers the content that the game scene needs and gives play and its screens their way to call
 * shared services. Register hands each content group to its own Register method, calls
 * ConnectServices on the way, and finishes with the scene's name and build method. ConnectServices
 * fills static delegates, so play and interface code reach the camera, sound, input and calendar
 * through those fields. GameScenes.Register runs all this before it registers the start-up and
 * menu scenes.
 */
using Deadbounce.Content.Characters;
using Deadbounce.Content.Interface.Screens.Map;
using Deadbounce.Content.Scenes;
using Deadbounce.Content.Store;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Cameras;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Foundation.Services;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Content;

/// <summary>Everything the game scene plays with: the authored assets, zombies, rounds and characters, the services that level play and its screens call, and the scene itself.</summary>
public static class GameContent
{
    public static void Register()
    {
        ContentAssets.Register();
        PlayTemplates.Register();
        Blocks.LevelItems.Register();
        Tutorials.PlayTutorials.Register();
        Goals.PuppyGoal.Register();
        Effects.PlayEffects.Register();
        CharacterTemplates.Register();
        ConnectServices();
        StoreContent.Register();
        MapContent.Register();
        // Passes the build method itself, uncalled, so registering builds no scene here.
        Runtime.Scenes.Register(GameScene.Name, GameScene.Build);
    }

    /// <summary>Connects the play and screen seams to the camera, sound, touch and calendar services.</summary>
    public static void ConnectServices()
    {
        // Plain assignment: a second call replaces each handler instead of stacking another.
        PlayServices.shake = static (range, seconds) => CameraShake.Shake(range, seconds);
        PlayServices.springKick = CameraSpring.AddForce;
        PlayServices.breathe = static m => CameraBreathe.multiplier = m;
        PlayServices.playSound = static name => SFXManager.PlaySound(name);
        PlayServices.stopAllSounds = SFXManager.StopAll;
        // Reads the touch list afresh on each call. An empty list gives 0, which also spares the
        // index, so a phase numbered 0 looks the same as no touch.
        PlayServices.firstFingerPhase = static () => InputManager.inputs.Length > 0 ? (int)InputManager.inputs[0].inputPhase : 0;
        PlayServices.initializeTouches = InputManager.Initialize;
        // A lambda, not a stored value, so the holiday is looked up whenever play asks.
        PlayServices.isHalloween = static () => Holidays.isHalloween;
        PlayServices.isChristmas = static () => Holidays.isChristmas;
        PlayServices.isEaster = static () => Holidays.isEaster;
        PlayServices.levelTheme = LevelTheme.Of;
        // Unlike the play shake above, this one passes true as a third argument.
        HudServices.shakeCamera = static (range, seconds) => CameraShake.Shake(range, seconds, true);
        UIServices.playSound = static name => SFXManager.PlaySound(name);
        UIServices.isHalloween = static () => Holidays.isHalloween;
    }
}
