using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Review;
using Deadbounce.Game.UI.Seasonal;

namespace Deadbounce.Playtest.Tour;

/// <summary>
/// The stops inside a level, from the map's Play: the intro card, an aim with its preview, a shot in flight, the
/// tutorial, the HUD's popups, the banners, the continue offer, the lose and win popups, the review and the survey, and
/// the scare of a Halloween night; then the way back to the map, where the next level unlocks.
/// </summary>
public static class LevelStops
{
    /// <summary>Frames the scene load and the intro card take before the card stands in full.</summary>
    public const int IntroFrames = 70;

    /// <summary>Frames the intro card takes to leave once the level hands over control.</summary>
    public const int CardLeaveFrames = 180;

    /// <summary>The longest wait for the level to hand over control or to settle a shot: twenty seconds.</summary>
    public const int PatienceFrames = 1200;

    /// <summary>Halloween night of the tour's year, in the scare's window.</summary>
    public static readonly DateTimeOffset HalloweenNight = new(2027, 10, 31, 20, 0, 0, TimeSpan.Zero);

    public static IEnumerable<object?> Intro(TourDriver d) =>
        d.Until("the level", static () => Manager() is { initialized: true }, PatienceFrames)
            .Concat(d.Frames(IntroFrames)).Concat(d.Picture("level_intro"))
            .Concat(d.Until("control of the level", static () => Manager() is { controlDisabled: false }, PatienceFrames))
            .Concat(d.Frames(CardLeaveFrames));

    /// <summary>An aim held with its preview, the shot in flight, and the tutorial that the first miss brings.</summary>
    public static IEnumerable<object?> Shot(TourDriver d) =>
        d.Drag(static () => AimPoint(-2), static () => AimPoint(0), 50, lift: false).Concat(d.Picture("aim_preview"))
            .Concat(d.Lift(static () => AimPoint(0))).Concat(d.Frames(25)).Concat(d.Picture("mid_shot"))
            .Concat(d.Until("the shot to settle", static () => Manager() is { turnInProgress: false }, PatienceFrames))
            .Concat(d.Frames(30)).Concat(d.Picture("after_shot"));

    /// <summary>The rewind's tutorial, its popup taken up (the shot comes back), and the quit popup that the back key opens.</summary>
    public static IEnumerable<object?> Popups(TourDriver d) =>
        d.Do(static () => Hud()?.RewindTutorial()).Concat(d.Look("tutorial"))
            .Concat(d.Tap("RewindButton")).Concat(d.Look("rewind")).Concat(d.Tap("Rewind/BuyButton")).Concat(d.Frames(60))
            .Concat(d.Back()).Concat(d.Look("quit")).Concat(d.Tap("QuitLevel/StayButton")).Concat(d.Frames(20));

    /// <summary>The banners the HUD raises mid-level, caught while they stand.</summary>
    public static IEnumerable<object?> Banners(TourDriver d) =>
        d.Do(static () => Hud()?.Rampage(null)).Concat(d.Frames(30)).Concat(d.Picture("rampage")).Concat(d.Frames(180))
            .Concat(d.Do(static () => Hud()?.lastStand?.LastStand(null))).Concat(d.Frames(30)).Concat(d.Picture("last_stand")).Concat(d.Frames(180));

    /// <summary>
    /// The continue offers as the level makes them when the shots run out: the first is free and taken; the next, once
    /// continues are unlocked, costs gold and is declined by its close button for the lose popup; then a retry through the level info.
    /// </summary>
    public static IEnumerable<object?> Lose(TourDriver d) =>
        RunOut(d, 0).Concat(d.Look("continue_free")).Concat(d.Tap("Continue/BuyButton")).Concat(d.Frames(60))
            .Concat(d.Do(static () =>
            {
                if (_TEMP_Progress.progress is { } progress)
                    progress.unlockedContinue = true;
            }))
            .Concat(RunOut(d, 1)).Concat(d.Look("continue_paid")).Concat(d.Tap("Continue/CloseButton")).Concat(d.Look("lose"))
            .Concat(d.Tap("LevelLose/RestartButton")).Concat(d.Look("level_info_retry")).Concat(d.Tap("LevelInfo/PlayButton")).Concat(Intro(d));

    /// <summary>The shots spent: the level offers a continue, as its turn loop does.</summary>
    private static IEnumerable<object?> RunOut(TourDriver d, int usedContinues) =>
        d.Until("control of the level", static () => Manager() is { controlDisabled: false, turnInProgress: false }, PatienceFrames)
            .Concat(d.Do(() =>
            {
                if (Manager() is not { } manager)
                    return;
                manager.controlDisabled = true;
                Time.TimeScale = 0;
                manager.hud?.ContinuePrompt(manager.goals, usedContinues, manager.Continue, manager.LoseGame);
            }));

    /// <summary>The review's reward and the survey over the level, then a win as the level ends it.</summary>
    public static IEnumerable<object?> Win(TourDriver d) =>
        d.Do(static () => Hud()?.reviewBribe?.Show(null, null, 0)).Concat(d.Look("review")).Concat(d.Do(static () => Hud()?.reviewBribe?.Close()))
            .Concat(d.Frames(30)).Concat(d.Do(static () => TourDriver.Component<UISurvey>()?.Show())).Concat(d.Look("survey"))
            .Concat(d.Do(static () => TourDriver.Component<UISurvey>()?.Hide())).Concat(d.Frames(30))
            .Concat(d.Do(static () =>
            {
                Time.TimeScale = 0;
                Hud()?.FinishGame(2, 4250);
            })).Concat(d.Frames(80)).Concat(d.Look("win"));

    /// <summary>
    /// The first level passed, on Halloween night of a later launch: the win popup left by the back key for the menu, which asks about
    /// the spooky mode, then the map unlocks the next level.
    /// </summary>
    public static IEnumerable<object?> Unlock(TourDriver d) =>
        d.Wait(HalloweenNight - d.clock.GetUtcNow()).Concat(d.Do(static () =>
        {
            _TEMP_Progress.firstLaunch = false;
            _TEMP_Progress.progress?.UnlockToLevel(1);
            if (_TEMP_Progress.levelsDirectory is LevelsDirectory { _levels.Length: > 0 } directory)
                directory._levels[0].score = 1.3f;
        }))
            .Concat(d.Back())
            .Concat(d.Until("the menu", static () => MapStops.Menu() is not null, PatienceFrames))
            .Concat(d.Frames(TourDriver.SettleFrames)).Concat(d.TapIfShown("HouseAd/CloseButton"))
            .Concat(d.Look("spooky_prompt")).Concat(d.Tap("Prompt/Yes"))
            .Concat(d.Frames(10)).Concat(d.Picture("map_unlock")).Concat(d.Frames(90)).Concat(d.Picture("map_unlocked"));

    /// <summary>With the spooky mode on, a shot that scares.</summary>
    public static IEnumerable<object?> Scare(TourDriver d) =>
        d.Drag(static () => AimPoint(-2), static () => AimPoint(0), 50, lift: false)
            .Concat(d.Do(static () => { if (Hud()?.jumpScare is UIJumpScare scare) scare.preparingScare = true; }))
            .Concat(d.Lift(static () => AimPoint(0))).Concat(d.Frames(20)).Concat(d.Picture("jump_scare"))
            .Concat(d.Frames(120)).Concat(d.Picture("happy_halloween")).Concat(d.Frames(300));

    private static LevelManager? Manager() => Runtime.Scenes.Find(LevelInit.managerName)?.Get<LevelManager>();

    private static _TEMP_Hud? Hud() => Manager()?.hud as _TEMP_Hud;

    /// <summary>A point up and to the right of the character, <paramref name="back"/> units short along the aim.</summary>
    private static Vector2 AimPoint(float back)
    {
        if (Manager()?.character is not { } character || Camera.Main is not { } camera)
            return TourDriver.Reference(1200, 400);
        var aim = character.Object.Transform.Position + new Vector3(12 + back, 9, 0);
        return camera.WorldToScreenPoint(aim).XY();
    }
}
