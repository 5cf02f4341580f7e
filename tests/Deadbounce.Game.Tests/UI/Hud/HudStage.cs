/*
 * Assembles a working HUD for the tests in this namespace. The constructor points the static sound
 * and scene hooks at lists, builds the screen, then initialises the HUD, goal row, points and
 * stars against the nested goals and level. Tests send kills in as nested zombies; points that
 * land come back through the goal's CountPoints, and the callback given to the goal row raises the
 * collected counter.
 */
using System.Numerics;
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI.Hud;

/// <summary>The level's authored screen on a fresh stage, with goals and a level that record what is asked of them, and the sounds and scene loads it asks for.</summary>
internal sealed class HudStage : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the UI stage is already up when the
    /// HUD is built on it.
    /// </summary>
    private readonly UiStage _stage = new();

    public HudStage(int shots = 5, bool singleScreen = false, params (int count, int needed)[] goals)
    {
        UIServices.playSound = sounds.Add;
        HudServices.loadScene = loads.Add;
        level.singleScreen = singleScreen;
        // Without arguments there is one Walker goal at 0 of 10. Otherwise each goal is named by
        // its index, Kind0, Kind1 and so on, so that a zombie given a goal's targetName matches
        // that goal alone.
        this.goals = goals.Length == 0 ? [new Goal("Walker", 0, 10)] : [.. goals.Select((g, i) => new Goal("Kind" + i, g.count, g.needed))];
        hud = HudScreen.Build();
        hud.Initialize(level, this.goals, shots);
        hud.goals!.Initialize(this.goals, hud.stars, hud.points, () => collected++);
        hud.points!.Initialize(this.goals, [], null);
        hud.stars!.Initialize(1.5f, 2);
        UiStage.Tick(2);
    }

    public _TEMP_Hud hud { get; }

    public Goal[] goals { get; }

    public Level level { get; } = new();

    public List<string> sounds { get; } = [];

    public List<string> loads { get; } = [];

    /// <summary>
    /// Counts landings, not points: three kills worth 1 + 2 + 3 raise a goal by 6 but this by 3.
    /// </summary>
    public int collected { get; private set; }

    public void Dispose() => _stage.Dispose();

    /// <summary>Progress in which continues and rewinds have been used once, so that they cost gold.</summary>
    public static Currency UnlockPaidOffers(int gold)
    {
        var progress = new HX4SavedProgressData(new UnsavedFile(), new EmptyLevelCatalogue()) { unlockedContinue = true, unlockedRewind = true };
        // Giving the difference sets the balance to the requested gold whatever the progress
        // started with; asking for less than that makes the amount negative.
        progress.gold.Give(gold - progress.gold.amount);
        _TEMP_Progress.progress = progress;
        // Both offers draw on the same gold, which is also returned so that a caller can follow
        // the balance.
        _TEMP_Progress.levelContinue = new IncrementalCurrencyItem(progress.gold, 9, 3, "Continue");
        _TEMP_Progress.levelRewind = new CurrencyItem(progress.gold, 6, "Rewind");
        return progress.gold;
    }

    /// <summary>A goal that counts what lands on it and can undo one turn.</summary>
    internal sealed class Goal(string name, int count, int needed) : IZombiePointGoal
    {
        /// <summary>
        /// Points landed since StartTurn, the part of count that Rewind takes back.
        /// </summary>
        private int _turn;

        public int count { get; private set; } = count;

        public int amountNeeded => needed;

        /// <summary>
        /// Stays true beyond the target, since count is not capped at the amount needed.
        /// </summary>
        public bool complete => count >= needed;

        public string sprite => "";

        public string largeSprite => "";

        public Color color => Color.White;

        public UIGoalImage? display { get; private set; }

        public string targetName => name;

        public int points { get; private set; }

        public int highlightedPoints { get; set; }

        public void SetDisplay(UIGoalImage icon) => display = icon;

        /// <summary>
        /// Only p reaches the totals; rawPoints is ignored.
        /// </summary>
        public void CountPoints(int p, int rawPoints)
        {
            count += p;
            _turn += p;
        }

        /// <summary>
        /// Tallies kills at once in points, while count waits for the points to land.
        /// </summary>
        public void KillZombie() => points++;

        public void HighlightZombie() => highlightedPoints++;

        public void StartTurn() => points = _turn = 0;

        /// <summary>
        /// With 3 points before the turn and 2 landed in it, count goes from 5 back to 3. Clearing
        /// the turn makes a second call subtract nothing.
        /// </summary>
        public void Rewind()
        {
            count -= _turn;
            _turn = 0;
        }
    }

    /// <summary>
    /// Stands at the origin and always reports itself present, so a test controls only its name and
    /// multiplier.
    /// </summary>
    internal sealed class Zombie(string name, int factor = 1) : IPointZombie
    {
        public string pointName => name;

        public bool targeted { get; set; }

        public IPointDisplay? pointDisplay { get; set; }

        public bool present => true;

        public int multiplier => factor;

        public Vector3 GetPointsPosition() => Vector3.Zero;
    }

    internal sealed class Level : IHudLevel
    {
        public bool rewindAvailable { get; set; } = true;

        public bool singleScreen { get; set; }

        public string loseSprite => "";

        public int rewinds { get; private set; }

        public void Rewind() => rewinds++;

        public void StopAmbientSound()
        {
        }
    }
}
