/*
 * Builds a camera and the real HUD, feeds the HUD made-up goals and star values, and leaves a
 * Director component on the camera to open one screen. The static screen field picks which: Build
 * does not look at it, the Director reads it when it starts. The Director then calls the HUD's own
 * methods, so each screen is reached through the HUD's code, with sample values in place of a
 * running level. The plain HUD case also starts a routine that sends points flying a little later.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Content.Interface;
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Content.Scenes;

/// <summary>
/// Shows one of the level's screens over a dusk backdrop, as it stands in play: the HUD with its
/// goals part done and points flying, or one of the banners and popups.
/// </summary>
public static class HudViewScene
{
    public const string Name = "view-hud";

    /// <summary>
    /// Each name has a case in the Director's switch. A name without one still builds the HUD but
    /// opens nothing on it.
    /// </summary>
    public static readonly string[] Screens = ["hud", "stars", "tutorial", "intro", "laststand", "rampage", "win", "lose", "continue", "continue-paid", "rewind", "quit"];

    /// <summary>
    /// Set this before the Director starts; a later change has no effect on the scene already
    /// built. The value is static, so it carries over to the next build.
    /// </summary>
    public static string screen = "hud";

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -20);
        var view = camera.Add(new Camera { orthographicSize = 20, backgroundColor = Color.FromHex("#4A3A6E") });
        var hud = HudScreen.Build();
        IHudGoal[] goals =
        [
            new ViewGoal("Interface/Goals/Walker", Color.FromHex("#7BC950"), 3, 5),
            new ViewGoal("Interface/Goals/Runner", Color.FromHex("#F2A93B"), 6, 6),
            new ViewGoal("Interface/Goals/Puppy", Color.FromHex("#6FC3E8"), 0, 2),
        ];
        hud.Initialize(new ViewLevel(), goals, 5);
        // The goal row is given the HUD's own star and point widgets, and the same goals array
        // goes to the HUD, the row and the Director, so a kill counted on a goal concerns one
        // shared object.
        hud.goals!.Initialize(goals, hud.stars, hud.points, null);
        // Only goals that also implement IZombiePointGoal are passed to the point manager.
        hud.points!.Initialize(goals.OfType<IZombiePointGoal>(), [], view);
        hud.stars!.Initialize(1.5f, 2);
        camera.Add(new Director { hud = hud, goals = goals });
    }

    /// <summary>Opens the chosen screen once everything has started.</summary>
    private sealed class Director : Component
    {
        public _TEMP_Hud? hud;
        public IHudGoal[] goals = [];

        protected override void WhenStarted()
        {
            if (hud is not { } h)
                return;
            switch (screen)
            {
                case "hud":
                    h.ShowHUD();
                    h.UseBullet();
                    StartRoutine(FlyPointsSoon(h));
                    break;
                case "stars":
                    h.ShowHUD();
                    // 1.6 lies between the 1.5 and 2 that Build gave the stars, so it passes the
                    // first value but not the second.
                    h.stars!.UpdateCompletion(1.6f);
                    h.CompleteGoals();
                    break;
                case "tutorial":
                    h.ShowHUD();
                    h.RewindTutorial();
                    break;
                case "intro":
                    // On its own the card would hand over at once; the view holds it up.
                    h.goalSummary!.IntroduceLevel(goals, "Interface/Portraits/Gunner", 4, null);
                    h.goalSummary.Show();
                    break;
                case "laststand":
                    h.ShowHUD();
                    h.lastStand!.LastStand(null);
                    break;
                case "rampage":
                    h.Rampage(null);
                    break;
                case "win":
                    // Time is stopped before the end screen opens, as in the lose case and both
                    // continue cases. Motions made by Ui.PopMotion run in real time and so still
                    // play.
                    Time.TimeScale = 0;
                    h.FinishGame(2, 4250);
                    break;
                case "lose":
                    Time.TimeScale = 0;
                    h.FinishGame(0, 0);
                    break;
                case "continue":
                    Time.TimeScale = 0;
                    h.ContinuePrompt(goals, 0, null, null);
                    h.backgroundDim?.Show();
                    break;
                case "continue-paid":
                    Time.TimeScale = 0;
                    // Show gets no item here, so ShowPaid must follow it to fill in the price and
                    // switch on the close button and icon.
                    h.continueScreen!.Show(null, 1, 0.7f, null, null);
                    ShowPaid(h);
                    break;
                case "rewind":
                    h.ShowHUD();
                    h.Rewind();
                    break;
                case "quit":
                    h.ShowHUD();
                    h.ShowMenu();
                    break;
            }
        }

        /// <summary>Two kills, their points still on the way to the goal row when the picture is taken.</summary>
        private static IEnumerator FlyPointsSoon(_TEMP_Hud h)
        {
            yield return Wait.Seconds(0.7f);
            var manager = h.points!;
            var goal = FirstGoal(manager);
            for (var i = 0; i < 2; i++)
            {
                var display = (UIPointDisplay)manager.pointDisplay!.GetNext();
                display.SetParent(manager.Transform);
                // The two displays start apart, at (-200, -120) and (180, -60), so that their
                // flights can be told from each other.
                display.SetPosition(-200 + 380 * i, -120 + 60 * i);
                // The kill is counted even when the goal has no display; only the flight of the
                // points is skipped then.
                goal.KillZombie();
                goal.display?.CollectPoints(display, goal.points, 1, goal.color);
            }
        }

        /// <summary>
        /// First throws on an empty collection, so the manager must hold at least one zombie goal
        /// before the routine gets here.
        /// </summary>
        private static IZombiePointGoal FirstGoal(UIPointManager manager) => manager.zombieGoals.Values.First();

        /// <summary>A paid offer reads its price off an item; the view lends it one.</summary>
        private static void ShowPaid(_TEMP_Hud h)
        {
            var screen = h.continueScreen!;
            // The price is worked out by a throwaway item, and the invariant culture keeps its
            // text the same on every machine.
            screen.cost!.text = new IncrementalCurrencyItem(null, 9, 3, "Continue").GetTotalRefillCost(1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            screen.closeButton?.SetActive(true);
            screen.icon?.SetActive(true);
            h.backgroundDim?.Show();
        }
    }
}
