using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Playtest.Players;

/// <summary>
/// Plays one level to its result with a finger and the back key, as a person would: it waits for the intro card and
/// the banners, aims and releases, and leaves through the result screen. What it aims at is the subclass's choice;
/// it takes no continue and no rewind, save the one that the rewind tutorial asks for.
/// </summary>
public abstract class LevelPlayer
{
    /// <summary>Longer than any level takes; a level still going after this is stuck.</summary>
    public const float LevelLimitSeconds = 900;

    /// <summary>A release that starts no turn within this long did not fire (a tutorial may hold the shot back).</summary>
    public const float FireWaitSeconds = 2;

    /// <summary>The turn loop gives up on a turn 13 seconds after the shot; this leaves room for the spawn step and banners.</summary>
    public const float SettleLimitSeconds = 25;

    public const float LeaveLimitSeconds = 20;
    public const int MisfireLimit = 6;

    /// <summary>Held longer than the half second that tells a shot from a tap, and than the second a tutorial may ask for.</summary>
    public const float HoldSeconds = 1.2f;

    protected LevelPlayer(GameSession session, int seed)
    {
        this.session = session;
        finger = new Finger(session);
        random = new Random(seed);
        this.seed = seed;
    }

    public GameSession session { get; }

    protected Finger finger { get; }

    /// <summary>The aims released so far, in order.</summary>
    public List<Drag> aims { get; } = [];

    public int seed { get; }

    public abstract PlayerKind kind { get; }

    protected Random random { get; }

    protected LevelManager manager => session.manager ?? throw new PlaytestException("the level is gone");

    protected _TEMP_Hud? hud => session.hud;

    /// <summary>Enters the level, plays it to its result and leaves through the result screen.</summary>
    public PlayResult Play()
    {
        var result = new PlayResult { level = session.level, seed = seed, player = kind };
        try
        {
            session.Enter();
            PlayToResult(result);
            Leave(result);
        }
        catch (PlaytestException e)
        {
            result.failures.Add(e.Message);
        }
        result.failures.AddRange(Summarised("exception: ", session.exceptions));
        result.failures.AddRange(Summarised("error: ", session.errors));
        result.failures.AddRange(Summarised("warning: ", session.warnings.Where(w => w.Contains(LevelManager.timedOutWarning, StringComparison.Ordinal))));
        return result;
    }

    /// <summary>The first line of each distinct message, with how often it came.</summary>
    private static IEnumerable<string> Summarised(string kind, IEnumerable<string> messages) =>
        messages.Select(m => m.Split('\n')[0].Trim()).GroupBy(m => m, StringComparer.Ordinal)
            .Select(g => kind + g.Key + (g.Count() > 1 ? $" (x{g.Count()})" : ""));

    /// <summary>Puts the finger down, moves it and lifts it; the turn loop takes it from there.</summary>
    protected abstract void Shoot();

    private void PlayToResult(PlayResult result)
    {
        var start = Time.UnscaledNow;
        var misfires = 0;
        while (!session.resultShown)
        {
            if (Time.UnscaledNow - start > LevelLimitSeconds)
                throw new PlaytestException($"the level had no result after {LevelLimitSeconds} s");
            if (!session.readyToAim)
            {
                session.Step();
                continue;
            }
            if (hud is { rewindTutorial: true } h)
            {
                FollowRewindTutorial(h);
                continue;
            }
            Shoot();
            if (!session.RunUntil(() => manager.turnInProgress, FireWaitSeconds))
            {
                if (++misfires > MisfireLimit)
                    throw new PlaytestException($"{MisfireLimit} releases in a row fired nothing");
                continue;
            }
            misfires = 0;
            var shot = Time.Now;
            if (!session.RunUntil(() => !manager.turnInProgress, SettleLimitSeconds))
                throw new PlaytestException($"shot {result.shots + 1} never settled");
            result.shots++;
            result.longestTurn = MathF.Max(result.longestTurn, Time.Now - shot);
        }
        result.won = hud?.levelWin is { visible: true };
        result.stars = manager.lastStars;
        result.score = manager.lastScore;
    }

    /// <summary>
    /// The rewind tutorial dims everything but the rewind button, so the only way on is the one it asks for: the
    /// button, then the popup's buy button (the tutorial's rewind is free), which gives the shot back.
    /// </summary>
    private void FollowRewindTutorial(_TEMP_Hud h)
    {
        if (!TapWhenSettled(() => h.rewindButton))
            throw new PlaytestException("the rewind tutorial's button cannot be tapped");
        if (!TapWhenSettled(() => h.rewindScreen?.Object.GetAllInChildren<Button>().FirstOrDefault(IsBuyButton)))
            throw new PlaytestException("the rewind popup's button cannot be tapped");
        if (!session.RunUntil(() => !h.rewindTutorial && !(h.rewindScreen?.visible ?? false), LeaveLimitSeconds))
            throw new PlaytestException("the rewind tutorial never ended");
    }

    /// <summary>The popup's buy button: the object of that name, or the face that it draws its button on.</summary>
    private static bool IsBuyButton(Button b) => b.Object.Name == "BuyButton" || b.Transform.Parent?.Object.Name == "BuyButton";

    private bool TapWhenSettled(Func<Button?> find)
    {
        var settled = new ButtonSettling();
        return session.RunUntil(() => find() is { } b && settled.Still(b), LeaveLimitSeconds) && finger.Tap(find()!);
    }

    /// <summary>The result screen's way out: the win screen's next button once it shows, or the back key; then the menu.</summary>
    private void Leave(PlayResult result)
    {
        var h = hud ?? throw new PlaytestException("the level has no screens");
        if (h.continueScreen is { visible: true } offer)
        {
            // A free continue has no close button and ignores the back key, so the level ends here as a loss.
            if (offer.closeButton is not { ActiveInHierarchy: true })
                return;
            session.PressBack();
            if (!session.RunUntil(() => h.levelLose is { visible: true }, LeaveLimitSeconds))
                throw new PlaytestException("declining the continue offer did not lose the level");
        }
        if (result.won)
        {
            var next = h.levelWin?.nextButton;
            var settled = new ButtonSettling();
            if (!session.RunUntil(() => next is { visible: true } && ButtonIn(next.Object) is { } b && settled.Still(b), LeaveLimitSeconds))
                throw new PlaytestException("the win screen's next button never came");
            if (!finger.Tap(ButtonIn(next!.Object)!))
                throw new PlaytestException("the win screen's next button is covered");
        }
        else
        {
            session.RunFor(1);
            session.PressBack();
        }
        for (var attempt = 0; attempt < 3 && !session.RunUntil(InMenu, LeaveLimitSeconds / 2); attempt++)
        {
            // A popup on the way out (the daily levels, a review request) is closed like any other.
            session.PressBack();
        }
        if (!InMenu())
            throw new PlaytestException("the result screen never led back to the menu");
    }

    private static bool InMenu() => Runtime.Scenes.Active.Name == UIPersistentElements.menuScene && Runtime.Scenes.Pending is null;

    private static Button? ButtonIn(SceneObject o) => o.Get<Button>() ?? o.GetInChildren<Button>();
}
