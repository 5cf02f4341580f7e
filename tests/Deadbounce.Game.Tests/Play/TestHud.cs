/*
 * Implements the level's HUD and its point displays without drawing anything. Calls are noted in
 * steps or in fields for a test to read, or do nothing. Callbacks that continue the level run
 * before the method returns, except in ContinuePrompt, which keeps both answers for the test to
 * call, and in CollectCounters while holdCounters is set. The zombie goals have to be handed over
 * by the second Initialize before KillZombie can score.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Tests.Play;

/// <summary>A HUD whose every step reports back at once, and whose point displays land the moment they are sent.</summary>
internal sealed class TestHud : ILevelHud, ILevelPoints
{
    public readonly List<string> steps = [];
    public readonly HashSet<Zombie> targeted = [];
    public IGoal[] goals = [];
    public ZombieGoal[] zombieGoals = [];
    /// <summary>
    /// Null until FinishGame is called, so a test can tell an unfinished level from one finished
    /// with 0 stars.
    /// </summary>
    public (int stars, int score)? finished;
    public bool continueOffered;
    public Action? accept;
    public Action? decline;
    /// <summary>
    /// Starts at -1, so a HUD that was never given its shots differs from one that has used them
    /// up.
    /// </summary>
    public int shots = -1;
    public int refreshes;
    public float starCompletionShown;

    /// <summary>
    /// One object plays both parts, so points sent by the level end up in the same fields.
    /// </summary>
    public ILevelPoints points => this;

    /// <summary>
    /// Nothing is ever on its way here, so code that waits for points in flight has nothing to wait
    /// for.
    /// </summary>
    public int activePoints => 0;

    public int activeBonusPoints => 0;

    /// <summary>
    /// The property can only be set; tests read the last value from starCompletionShown.
    /// </summary>
    public float starCompletion
    {
        set => starCompletionShown = value;
    }

    public bool rewindHighlighted { get; set; }

    public bool hasJumpScare { get; set; }

    public readonly List<int> holdingFire = [];

    public void Initialize(LevelManager manager, IGoal[] goals, int totalShots)
    {
        this.goals = goals;
        shots = totalShots;
    }

    /// <summary>
    /// The callback is neither kept nor called.
    /// </summary>
    public void InitializeGoals(IGoal[] goals, Action onCollectPoints)
    {
    }

    public void InitializeStars(float twoStars, float threeStars)
    {
    }

    public void IntroduceLevel(IGoal[] goals, ILevelCharacter character, int levelIndex, Action onIntroduced) => onIntroduced();

    /// <summary>
    /// Counts down by one with no lower limit; SetShots overwrites the number outright.
    /// </summary>
    public void UseBullet() => shots--;

    public void ShowCounters()
    {
    }

    /// <summary>Set to hold the counters' callback back, as a HUD still flying its counters does.</summary>
    public bool holdCounters;
    /// <summary>
    /// Holds only the latest callback. The level goes on when the test invokes it.
    /// </summary>
    public Action? heldCounters;

    public void CollectCounters(Action callback, bool lastShot)
    {
        if (holdCounters)
            heldCounters = callback;
        else
            callback();
    }

    public void CompleteGoals() => steps.Add("complete goals");

    public void Rampage(Action callback)
    {
        steps.Add("rampage");
        callback();
    }

    public void RevertGoals() => steps.Add("revert goals");

    public void RewindTutorial() => steps.Add("rewind tutorial");

    public void ShowHUD()
    {
    }

    /// <summary>
    /// Gives no answer of its own: the level waits until the test calls accept or decline.
    /// </summary>
    public void ContinuePrompt(IGoal[] goals, int usedContinues, Action accept, Action decline)
    {
        steps.Add("continue prompt");
        continueOffered = true;
        (this.accept, this.decline) = (accept, decline);
    }

    public void FinishGame(int stars, int score)
    {
        steps.Add("finish");
        finished = (stars, score);
    }

    public void LastStand(Action callback)
    {
        steps.Add("last stand");
        callback();
    }

    public void SetShots(int shots) => this.shots = shots;

    public void RefreshGoals() => refreshes++;

    public void ShowMenuButton(bool show)
    {
    }

    public void ReleaseFire()
    {
    }

    public void HoldingFire(int shotsRemaining) => holdingFire.Add(shotsRemaining);

    public void ShowTutorialText(string text) => steps.Add("tutorial: " + text);

    public void HideTutorialText() => steps.Add("tutorial hidden");

    /// <summary>
    /// Only the zombie goals are kept, as KillZombie searches them.
    /// </summary>
    public void Initialize(ZombieGoal[] zombieGoals, LevelGoal[] levelGoals) => this.zombieGoals = zombieGoals;

    /// <summary>The n-th goal kill of a shot is worth n points, doubled in the rampage, and lands at once.</summary>
    public void KillZombie(Zombie zombie, int bonus, Vector3 bonusPosition)
    {
        // Only the first goal that accepts the zombie is credited, so the order of the goals
        // matters; with no match nothing is scored.
        foreach (var goal in zombieGoals)
        {
            // Comparing with true also skips a goal that has no settings, where the result is
            // null.
            if (goal.settings?.CheckZombie(zombie.Object) != true)
                continue;
            // The kill is counted before goal.points is read, so this kill is part of its own
            // worth.
            goal.KillZombie();
            // The multiplied points come first and the plain ones second: 2 points with a
            // multiplier of 2 count as 4 and 2.
            goal.CountPoints(goal.points * zombie.multiplier, goal.points);
            return;
        }
    }

    /// <summary>Bonus displays handed out for zombies that props crushed.</summary>
    public readonly List<Display> bonusDisplays = [];

    /// <summary>
    /// Makes a new display for each call and never returns null; the list lets a test see which
    /// were collected.
    /// </summary>
    public IPointDisplay? GetBonusPoints()
    {
        var display = new Display();
        bonusDisplays.Add(display);
        return display;
    }

    /// <summary>
    /// Takes world X and Y as they are, with no camera involved.
    /// </summary>
    public Vector2 GetPointsPosition(Vector3 world) => new(world.X, world.Y);

    /// <summary>A prop's bonus lands at once.</summary>
    public void CollectBonusPoints(ZombieGoal goal, IPointDisplay display, int points, int multiplier)
    {
        ((Display)display).collected = true;
        // 3 points with a multiplier of 2 count as 6, with 3 as the plain value. The display must
        // come from GetBonusPoints, or the cast above throws.
        goal.CountPoints(points * multiplier, points);
    }

    public sealed class Display : IPointDisplay
    {
        public int points;
        public Color color;
        public Vector2 position;
        public bool collected;

        public void Hide(Action done) => done();

        public void Show(int p, int m, Color color) => SetPoints(p, m, color);

        public void SetPoints(int p, int m, Color color)
        {
            // Stores the product, so 5 points with a multiplier of 2 read as 10.
            points = p * m;
            this.color = color;
        }

        public void SetPosition(float x, float y) => position = new Vector2(x, y);
    }

    /// <summary>Points sent to a goal from a position, such as a bonus offer's; they land at once.</summary>
    public readonly List<(IGoal goal, int points, Vector3 from)> addedPoints = new();

    /// <summary>
    /// Only records the call; the goal's own count isn't touched.
    /// </summary>
    public void AddPoints(IGoal goal, int points, Vector3 position) => addedPoints.Add((goal, points, position));

    public void TargetZombie(Zombie zombie)
    {
        zombie.targeted = true;
        targeted.Add(zombie);
    }

    public void TargetGoalItem(LevelGoalItem item) => item.targeted = true;

    public void UpdateTargetedZombies()
    {
    }

    public void UpdateTargetedGoalItems()
    {
    }

    /// <summary>
    /// Clears the flags but keeps the set, so targeted still lists each zombie that was targeted so
    /// far.
    /// </summary>
    public void ClearTargetedZombies()
    {
        foreach (var zombie in targeted)
            zombie.targeted = false;
    }

    public void ClearTargetedGoalItems(LevelGoalItem?[][] items)
    {
    }

    public void CollectGoalItem(LevelGoalItem item, int amount)
    {
    }

    public void DestroyGoalItem(LevelGoalItem item)
    {
    }
}
