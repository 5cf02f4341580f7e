using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>
/// The level's screen: a top plank with the pause button, the goal row (or the star bar once the
/// goals are met) and the rewind or restart button; the shots left on a bottom sticker; the point
/// displays over the play field; the tutorial box, the banners and every popup of the level.
/// Only buttons and panels catch touches, so the aim passes under the rest.
/// </summary>
public static class HudScreen
{
    public const string ObjectName = "Hud";
    public const int RenderOrder = 20;
    public const int MaxGoals = 4;
    public const float GoalSpacing = 230;

    public static _TEMP_Hud Build() => Runtime.Build(() =>
    {
        var canvas = Ui.Canvas(ObjectName, RenderOrder);
        var hud = canvas.Object.Add(new _TEMP_Hud());
        hud.points = PointDisplays.Build(canvas.Rect);
        TopBar(canvas.Rect, hud);
        BottomBar(canvas.Rect, hud);
        hud.lastStand = LastStandBanner.Build(canvas.Rect);
        hud.rampage = RampageBanner.Build(canvas.Rect);
        hud.goalSummary = IntroCard.Build(canvas.Rect);
        hud.backgroundDim = Dim(canvas.Rect, "BackgroundDim");
        hud.finishGameBackgroundDim = Dim(canvas.Rect, "FinishDim");
        // Above the dim: in the rewind tutorial these are what the player reads and presses.
        hud.tutorialText = TutorialBox(canvas.Rect);
        hud.tutorialTextGroup = hud.tutorialText.Object.Add(new CanvasGroup());
        hud.rewindButton = RewindButton(canvas.Rect, hud);
        hud.levelWin = WinScreen.Build(canvas.Rect);
        hud.levelLose = LoseScreen.Build(canvas.Rect);
        hud.continueScreen = ContinueScreen.Build(canvas.Rect);
        hud.rewindScreen = RewindScreen.Build(canvas.Rect);
        hud.quitLevel = QuitScreen.Build(canvas.Rect);
        hud.reviewBribe = Map.ReviewScreen.Build(canvas.Rect);
        Map.SurveyScreen.Build(canvas.Rect);
        hud.jumpScare = Map.JumpScareScreen.Build(canvas.Rect);
        return hud;
    });

    private static void TopBar(LayoutRect canvas, _TEMP_Hud hud)
    {
        var holder = Ui.Group(canvas, "TopBar", Place.Top(1920, 190));
        var bar = Ui.Group(holder, "Slide", Place.Fill());
        hud.topBarGroup = bar.Object.Add(new CanvasGroup());
        hud.topBar = LevelMotion.Slide(bar.Object, new Vector3(0, 260, 0));

        var pause = Ui.Button(bar, "MenuButton", Place.TopLeft(140, 130, 30, 24), onClick: hud.ShowMenu, clickSound: "button");
        LevelIcon.Build(pause.Transform, "Icon", Ui.ButtonFace, LevelArt.Pause, InterfaceColors.Outline.WithAlpha(0), "II");
        hud.menuButton = pause;
        hud.menuButtonTween = LevelMotion.Pop(pause.Object.Parent!, realTime: true, shown: true);

        var restart = Ui.Button(bar, "RestartButton", Place.TopRight(140, 130, 30, 24), onClick: hud.ReplayLevel, clickSound: "button");
        LevelIcon.Build(restart.Transform, "Icon", Ui.ButtonFace, LevelArt.Restart, InterfaceColors.Outline.WithAlpha(0), "«");
        hud.restartButton = restart;
        restart.Object.SetActive(false);

        hud.stars = StarBar.Build(bar);
        hud.goals = GoalRow(bar, hud.stars);
    }

    private static Button RewindButton(LayoutRect canvas, _TEMP_Hud hud)
    {
        var rewind = Ui.Button(canvas, "RewindButton", Place.TopRight(140, 130, 30, 24), onClick: hud.Rewind, clickSound: "button");
        LevelIcon.Build(rewind.Transform, "Icon", Ui.ButtonFace, LevelArt.Rewind, InterfaceColors.Outline.WithAlpha(0), "«");
        return rewind;
    }

    private const float GoalBoardPadding = 120;

    private static UIGoalDisplay GoalRow(LayoutRect bar, UIStarDisplay stars)
    {
        var board = LevelIcon.Board(bar, "Goals", Place.Top(MaxGoals * GoalSpacing + GoalBoardPadding, 170, 12), LevelArt.Plank, Color.White);
        var row = Ui.Group(board, "Row", Place.Fill());
        var icons = new UIGoalImage[MaxGoals];
        for (var i = 0; i < MaxGoals; i++)
            icons[i] = GoalIcon(row, i);
        Ui.FadeMotion(board.Object);
        var display = board.Object.Add(new UIGoalDisplay { goalImages = icons, spacing = GoalSpacing, ignoreTimescale = true, defaultShown = true });
        board.Object.Add(new GoalBoardFit { display = display, face = board.Find("Face")?.Object, padding = GoalBoardPadding });
        return display;
    }

    private static UIGoalImage GoalIcon(LayoutRect row, int index)
    {
        var slot = Ui.Group(row, "Goal" + index, Place.Centre(GoalSpacing - 10, 140));
        var fade = slot.Object.Add(new CanvasGroup());
        var bar = Ui.Group(slot, "ColorBar", Place.Bottom(150, 12, 8, -30)).Object.Add(new Image { raycastTarget = false });
        var picture = Ui.Icon(slot, "Image", Place.Left(100, 100, 4), "");
        var count = Words.Label(slot, "Count", Place.Right(116, 70, 2), "0/0", size: 48, alignment: TextAnchor.MiddleLeft);
        var tick = LevelIcon.Build(slot, "CheckMark", Place.Right(90, 84, 16), LevelArt.Tick, LevelArt.Tickmark, "OK");
        Ui.PopMotion(slot.Object, 0.3f, 0.15f);
        return slot.Object.Add(new UIGoalImage
        {
            goalText = count,
            image = picture,
            colorBar = bar,
            checkMark = tick,
            fadeGroup = fade,
            defaultShown = true,
        });
    }

    private static void BottomBar(LayoutRect canvas, _TEMP_Hud hud)
    {
        // Low and no wider than its icons: the gunner's feet at the first firing point stay in sight above it.
        var holder = Ui.Group(canvas, "BottomBar", Place.BottomLeft(400, 100, 24, 8));
        var bar = Ui.Group(holder, "Slide", Place.Fill());
        hud.bottomBarGroup = bar.Object.Add(new CanvasGroup());
        hud.bottomBar = LevelMotion.Slide(bar.Object, new Vector3(0, -160, 0));
        // Held by its left edge at the bar's full height; the counter sizes it to its icons.
        var sticker = LevelIcon.Board(bar, "Shots", new Place(Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(400, 0)), LevelArt.Plank, Color.White);
        var icons = Ui.Group(sticker, "Icons", Place.Left(0, 80, 52));
        var bullet = Ui.Template("Shot", root =>
        {
            Place.Centre(38, 62).ApplyTo(root);
            LevelIcon.Build(root, "Icon", Place.Fill(), LevelArt.Shot, InterfaceColors.Sticker);
        });
        hud.shotCounter = icons.Object.Add(new UIShotCounter { bulletPrefab = bullet, spacing = 48, frame = sticker, frameMargin = 112 });
    }

    private static UITutorialText TutorialBox(LayoutRect canvas)
    {
        // Under the top bar, where a level keeps its roofs and sky: the play below it stays in sight.
        var box = Ui.Panel(canvas, "TutorialText", Place.Top(960, 160, 200));
        // The box tells the player to aim: a finger put down on it must still aim.
        foreach (var graphic in box.Object.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.raycastTarget = false;
        var text = Words.Label(box, "Instructions", Place.Fill(36), size: 52, color: InterfaceColors.Outline);
        text.Get<Outline>()!.Enabled = false;
        var motion = LevelMotion.Pop(box.Object, realTime: true);
        var container = box.Object.Add(new UITutorialText { instructionsText = text });
        container.tweens = [new DelayedTween { tween = motion }];
        return container;
    }

    private static TweenVisible Dim(LayoutRect canvas, string name)
    {
        var dim = Ui.Dim(canvas, name);
        return LevelMotion.Fade(dim.Object);
    }
}
