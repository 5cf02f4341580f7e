/*
 * Drives a level from shot to shot. FireBullet records what an undo needs and starts
 * CheckEndOfTurn, which waits for the scene to settle; DoSpawn then adds zombies, moves to the
 * next area or ends the level. HUD callbacks lead through OnCollectCounters and OnCountGoals to
 * PrepareNextTurn, which gives control back. Until the next shot Rewind can restore the recorded
 * state. StartFinish leads to a win or a continue offer, and the _finishing flag keeps late
 * callbacks from starting another turn.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Play.Level;

public sealed partial class LevelManager
{
    public const float settleWait = 1;
    public const float giveUpSeconds = 12;
    public const float confirmPause = 0.1f;
    public const float spawnWait = 1.1f;
    public const float finishWait = 3;
    public const float cameraMoveSeconds = 0.5f;
    public const string timedOutWarning = "timed out";
    public const string rewindSound = "rewind";
    public const string menuScene = "menu";

    /// <summary>The character's bullet exists and is about to fly: the turn starts.</summary>
    public void FireBullet(Bullet b)
    {
        _pathBullet = b;
        rewindAvailable = false;
        controlDisabled = true;
        turnInProgress = true;
        // These copies must be taken before the shot is deducted: with 3 shots left, 3 is stored,
        // the count drops to 2, and Rewind brings back 3.
        lastTurnArea = currentArea;
        lastTurnShots = currentShots;
        lastTurnRemainingShots = shotsRemaining;
        _lastTurnRampage = _rampage;
        spawnManager.StartTurn();
        hud?.UseBullet();
        currentShots--;
        shotsRemaining--;
        destructibleGrid.StartTurn();
        // The previous shot's kills are kept until now because Rewind could still revive them;
        // from here on that is no longer possible.
        foreach (var zombie in _killedZombies)
            zombie.ReleaseRagdoll();
        _killedZombies.Clear();
        foreach (var goal in goals)
            goal.StartTurn();
        _spawnedZombies.Clear();
        _rewindableObjects.RemoveAll(static r => r.destroyed);
        foreach (var r in _rewindableObjects)
            r.StartTurn();
        _currentPhysicsObjects.RemoveAll(static o => !o.Exists || !o.Object.ActiveInHierarchy);
        var behind = BehindColumn();
        // PrepareNextTurn only hid the zombies behind the character, as a rewind might need them.
        // Now they are recycled and counted for the next spawn. The loop runs backwards because it
        // removes entries by index.
        for (var i = _orderedZombies.Count - 1; i >= 0; i--)
        {
            var zombie = _orderedZombies[i];
            if (zombie.point.x < behind)
            {
                zombie.Recycle();
                _orderedZombies.RemoveAt(i);
                ClearCell(zombie);
                _reclaimedZombies++;
            }
            else
            {
                zombie.StartTurn();
            }
        }
        ShowMarkerShots();
        hud?.ShowCounters();
        if (shotsRemaining == 0)
            hud?.ShowMenuButton(false);
        if (hud is { hasJumpScare: true })
            hud.ReleaseFire();
        StartRoutine(CheckEndOfTurn());
    }

    /// <summary>
    /// Both counts must grow together: currentShots is what is left at this firing point,
    /// shotsRemaining what is left in the level.
    /// </summary>
    public void AddShots(int shots)
    {
        currentShots += shots;
        shotsRemaining += shots;
        ShowMarkerShots();
        hud?.SetShots(shotsRemaining);
    }

    /// <summary>The goal row's points over the points needed, for the star bar.</summary>
    public void OnCollectPoints()
    {
        if (hud is not null)
            hud.starCompletion = Completion();
    }

    public void Spawn() => StartSpawn(spawnWait);

    /// <summary>Leaves for the menu when the synced progress stands before this level.</summary>
    public void OnProgressSynced(bool levelChanged)
    {
        // Without progress data the level counts as int.MaxValue, so the player stays.
        if ((_TEMP_Progress.progress?.currentLevel ?? int.MaxValue) < _levelIndex)
            Engine.Scenes.Runtime.Scenes.Load(menuScene);
    }

    /// <summary>Keeps the live ragdolls within the quality settings' limit, fading out the oldest.</summary>
    public void DoManageRagdolls(ZombieRagdoll ragdoll)
    {
        for (var i = _zombieRagdolls.Count - 1; i >= 0; i--)
        {
            if (!_zombieRagdolls[i].Exists)
                _zombieRagdolls.RemoveAt(i);
        }
        var live = new List<ZombieRagdoll>();
        foreach (var r in _zombieRagdolls)
        {
            if (r.Object.ActiveInHierarchy && !r.fading && !r.reassembling)
                live.Add(r);
        }
        // The 1 makes room for the ragdoll about to be added. With a limit of 4 and 4 live, one
        // fades; with 3 live, none does. New ragdolls go to the end of the list, so the first
        // entries are the oldest.
        var extra = live.Count - Meta.Quality.HX4QualitySettings.zombieRagdollLimitLow + 1;
        for (var i = 0; i < extra && i < live.Count; i++)
            live[i].FadeOut();
        _zombieRagdolls.Add(ragdoll);
    }

    private IEnumerator CheckEndOfTurn()
    {
        yield return Wait.Seconds(settleWait);
        // When there is no walk, the deadline is the present moment and holds nothing up.
        var walkDeadline = Time.Now;
        if (currentArea < pathPoints.Length - 1 && character is not null)
            walkDeadline = Time.Now + character.Move(pathPoints[currentArea].movePoints, null, false);
        // Caps the wait, so a prop that keeps rolling or a display that does not land cannot hold
        // the turn for good.
        var giveUp = Time.Now + giveUpSeconds;
        var confirmed = false;
        while (true)
        {
            if (Time.Now >= giveUp)
            {
                Log.Warning(timedOutWarning);
                break;
            }
            // The scene must be found settled twice, a short pause and a frame apart, because
            // something may start moving again in between. Any unsettled check in the loop starts
            // the confirmation over.
            if (Settled(walkDeadline))
            {
                if (confirmed)
                    break;
                confirmed = true;
                yield return Wait.Seconds(confirmPause);
                yield return null;
                continue;
            }
            confirmed = false;
            yield return null;
        }
        OnFireFinished();
    }

    private bool Settled(float walkDeadline)
    {
        if (Time.Now < walkDeadline || BulletBase.bulletsActive || ActiveFlames() > 0)
            return false;
        if (hud is { points.activePoints: > 0 })
            return false;
        for (var i = _currentPhysicsObjects.Count - 1; i >= 0; i--)
        {
            var o = _currentPhysicsObjects[i];
            if (!o.Exists)
            {
                _currentPhysicsObjects.RemoveAt(i);
                continue;
            }
            if (o.Object.ActiveInHierarchy && o.moving)
                return false;
        }
        // Reached only when bullets, flames, flying points and props are all at rest. Bonus
        // displays are checked after this call, so any that it sends off still keep the turn open.
        CollectPhysicsPoints();
        return hud is not { points.activeBonusPoints: > 0 };
    }

    /// <summary>Timed flames still burning; counted by the flames themselves.</summary>
    public static Func<int> activeFlames = static () => Fire.Flame.activeFlames;

    private static int ActiveFlames() => activeFlames();

    private void OnFireFinished()
    {
        // The tally covers one shot only; the goal's count, which grows as points land, is left
        // alone.
        foreach (var goal in zombieGoals)
            goal.points = 0;
        hud?.points.ClearTargetedZombies();
        foreach (var zombie in _orderedZombies)
            zombie.UpdateHighlighted();
        turnInProgress = false;
        if (_killedZombies.Count > 5)
            character?.Celebrate();
        StartSpawn(spawnWait);
    }

    /// <summary>
    /// The routine is kept so that StartFinish can stop a spawn step that is still waiting.
    /// </summary>
    private void StartSpawn(float wait) => _spawnRoutine = StartRoutine(DoSpawn(wait));

    private IEnumerator DoSpawn(float wait)
    {
        // With shots left at this firing point, one more spawn step follows and the area stays the
        // same. A single-screen level takes this way only while zombies live.
        if ((!singleScreen || LiveZombies() > 0) && currentShots > 0)
        {
            yield return Wait.Seconds(wait);
            SpawnSectionZombies(1, moved: false, startTurn: true);
            if (hud is null)
                OnCollectCounters();
            else
                hud.CollectCounters(OnCollectCounters, false);
            yield break;
        }
        // Areas count from 0: with 3 areas, area 1 gives 2 and moves on, area 2 gives 3 and
        // finishes. The route's length is checked too, because the next area is used as an index
        // into it.
        if (currentArea + 1 >= (baseSettings?.areas ?? pathPoints.Length) || currentArea + 1 >= pathPoints.Length)
        {
            if (hud is null)
                StartFinish();
            else
                hud.CollectCounters(StartFinish, true);
            yield break;
        }
        yield return Wait.Seconds(wait);
        if (_screenBounds is not null)
            _screenBounds.collidersActive = false;
        // The area must advance before the spawn, which reads its grid columns from currentArea.
        currentArea++;
        SpawnSectionZombies(1, moved: true, startTurn: true);
        currentShots = pathPoints[currentArea].shots;
        _currentTutorial = TutorialAt(currentArea);
        // Props wake two areas ahead of the character; OnFinishRewind puts this same group back to
        // sleep when the move is undone.
        var next = currentArea + 2;
        if (next < _physicsObjects.Length)
        {
            foreach (var o in _physicsObjects[next])
            {
                if (!o.Exists)
                    continue;
                o.Object.SetActive(true);
                _currentPhysicsObjects.Add(o);
            }
        }
        yield return Wait.Frames(5);
        // Cleared before either step starts, since a missing HUD or framing reports at once.
        _finishMoveCounter = 0;
        if (hud is null)
            OnFinishMove();
        else
            hud.CollectCounters(OnFinishMove, false);
        if (_screenBounds is not null && _cameraParent is not null)
            _screenBounds.AnimateToFiringPoint(_cameraParent, pathPoints[currentArea].gridIndex, cameraMoveSeconds, Easing.BackOut, OnFinishMove, DoChangeBreatheMultiplier);
        else
            OnFinishMove();
    }

    private void OnFinishMove()
    {
        // Both the HUD's counters and the camera move call this; the first call only counts, and
        // whichever comes second goes on.
        if (++_finishMoveCounter < 2)
            return;
        _finishMoveCounter = 0;
        if (baseSettings is { } s)
        {
            var x = GridUtils.PositionAtIndex(s.width, s.height, pathPoints[currentArea].gridIndex, s.scale).X;
            foreach (var o in _currentPhysicsObjects)
            {
                // A prop is hidden once its right edge is more than one and a half cells left of
                // the firing point. At x = 10 and scale 2 the limit is 7, so an edge at 6.5 is
                // hidden and one at 7.5 stays.
                if (o.Exists && BoundsOf(o).Max.X < x - 1.5f * s.scale)
                    o.Object.SetActive(false);
            }
        }
        ForEachGoalItem(static item => item.CheckShowPoints());
        hud?.points.ClearTargetedGoalItems(_levelGoalItems);
        OnCollectCounters();
    }

    private void SpawnSectionZombies(int count, bool moved, bool startTurn)
    {
        var k0 = GridIndexAt(currentArea);
        var k1 = GridIndexAt(currentArea + 1);
        var k2 = GridIndexAt(currentArea + 2);
        var goalPoints = 0f;
        foreach (var goal in zombieGoals)
            goalPoints += Math.Min(goal.count, goal.needed);
        _spawnScratch.Clear();
        if (baseSettings is not null)
            spawnManager.SpawnSectionZombies(count, moved, _reclaimedZombies, shotsRemaining, (int)goalPoints, k0, k1, k2, _spawnScratch, _zombies);
        foreach (var spawned in _spawnScratch)
        {
            if (spawned is not Zombie zombie)
                continue;
            zombie.onKilled = OnKillZombie;
            // This list tells OnFinishRewind which zombies the undone turn brought in.
            _spawnedZombies.Add(zombie);
            _orderedZombies.Add(zombie);
        }
        // The row placed before a continue offer stops here; Continue finalizes it if the player
        // accepts.
        if (!startTurn)
            return;
        foreach (var zombie in _orderedZombies)
            zombie.FinalizeSpawn();
    }

    /// <summary>
    /// Past the end of the route the column is int.MaxValue, further right than any real one.
    /// </summary>
    private int GridIndexAt(int area) => area >= 0 && area < pathPoints.Length ? pathPoints[area].gridIndex : int.MaxValue;

    private void OnCollectCounters()
    {
        if (_finishing)
            return;
        // The rampage starts once, when the goals are met with shots to spare. The flag is set
        // before the HUD is called, and Rewind compares it with the value stored at the shot.
        if (!_rampage && shotsRemaining != 0 && !singleScreen && AllGoalsComplete())
        {
            _rampage = true;
            if (hud is null)
            {
                OnCountGoals();
                return;
            }
            hud.CompleteGoals();
            hud.Rampage(OnCountGoals);
            return;
        }
        OnCountGoals();
    }

    private void OnCountGoals()
    {
        if (_finishing)
            return;
        var lastArea = currentArea + 1 == (baseSettings?.areas ?? pathPoints.Length);
        // The current shots still equal the area's allotment, so nothing has been fired here yet
        // and the last stand is announced on arrival only.
        if (lastArea && pathPoints.Length > 0 && currentShots == pathPoints[currentArea].shots && hud is not null)
        {
            hud.LastStand(PrepareNextTurn);
            return;
        }
        PrepareNextTurn();
    }

    private void PrepareNextTurn()
    {
        if (_finishing)
            return;
        if (_screenBounds is not null)
            _screenBounds.collidersActive = true;
        controlDisabled = false;
        character?.Aim();
        var behind = BehindColumn();
        var n = 0;
        foreach (var zombie in _orderedZombies)
        {
            // These zombies are hidden and not recycled, because they may be needed by a rewind
            // until the next shot is fired.
            if (zombie.point.x < behind)
            {
                zombie.Object.SetActive(false);
                n++;
            }
        }
        rewindAvailable = true;
        // Two or more zombies left behind make a rewind worth pointing out. The tutorial also
        // needs a level index of at least 4 and a rewind that is not yet unlocked.
        if (n > 1 && _levelIndex >= 4 && _TEMP_Progress.progress is { unlockedRewind: false })
            hud?.RewindTutorial();
        if (hud is not null)
            hud.rewindHighlighted = n > 1;
    }

    /// <summary>The grid column behind the character: zombies left of it can no longer be shot.</summary>
    private int BehindColumn()
    {
        // With no character or settings the column is int.MinValue, so no zombie counts as behind.
        if (character is null || baseSettings is not { } s)
            return int.MinValue;
        var p = character.Object.Transform.Position;
        return GridUtils.PointAtPosition(s.width, s.height, new Vector3(p.X - s.scale, p.Y + 1, p.Z), false, s.scale).x;
    }

    private void OnKillZombie(Zombie z, int bonus, Vector3 bonusPosition)
    {
        hud?.points.KillZombie(z, bonus, bonusPosition);
        ClearCell(z);
        _orderedZombies.Remove(z);
        // The zombie moves from the living list to this one, from which Rewind revives it.
        _killedZombies.Add(z);
        _killedZombieCount++;
        // The shake grows with each kill of the turn: the third gives 0.3.
        var k = 0.1f * _killedZombies.Count;
        PlayServices.shake(new Vector2(k, k), 0.1f);
        // During a turn the end is left to DoSpawn, so that the shot can play out first.
        if (singleScreen && LiveZombies() == 0 && !turnInProgress)
            StartFinish();
    }

    /// <summary>Starts the level's finish once: a kill between shots and the end of a spawn step may both ask for it.</summary>
    private void StartFinish()
    {
        if (_finishing)
            return;
        _finishing = true;
        _spawnRoutine?.Stop();
        StartRoutine(DoFinishGame());
    }

    private IEnumerator DoFinishGame()
    {
        controlDisabled = true;
        rewindAvailable = false;
        if ((!singleScreen && AllGoalsComplete()) || (singleScreen && LiveZombies() == 0))
        {
            character?.WinLevel();
            yield return Wait.Seconds(finishWait);
            Time.TimeScale = 0;
            FinishGame(quit: false);
            yield break;
        }
        // The state for another try is prepared before the player is asked: fresh shots and a new
        // row. LoseGame sets the shots back to 0 if the offer is declined.
        spawnManager.Continue();
        currentShots = shotsRemaining = CONTINUE_SHOTS;
        SpawnSectionZombies(1, moved: false, startTurn: false);
        yield return Wait.Seconds(finishWait);
        Time.TimeScale = 0;
        if (_levelIndex < 0 || hud is null)
            LoseGame();
        else
            hud.ContinuePrompt(goals, _continueCount, Continue, LoseGame);
    }

    public void Continue()
    {
        Time.TimeScale = 1;
        // Must be cleared before PrepareNextTurn, which returns at once while the level is
        // finishing.
        _finishing = false;
        // A level with fewer shots in total than CONTINUE_SHOTS gives only its own total.
        currentShots = shotsRemaining = Math.Min(CONTINUE_SHOTS, totalShots);
        ShowMarkerShots();
        PrepareNextTurn();
        hud?.SetShots(shotsRemaining);
        hud?.ShowHUD();
        _continueCount++;
        foreach (var zombie in _orderedZombies)
            zombie.FinalizeSpawn();
        HX4Analytics.ContinueEvent(_levelIndex + 1, Completion(), !(_TEMP_Progress.progress?.unlockedContinue ?? false), PathId(pathPoints));
        hud?.ShowMenuButton(true);
        _TEMP_Progress.progress?.UseContinue();
    }

    public void LoseGame()
    {
        // The refill made for the continue offer must not count as unused shots: with 0 left, the
        // level completion becomes 1.
        currentShots = shotsRemaining = 0;
        FinishGame(quit: false);
    }

    /// <summary>Stars and score; the result is shown unless the level was left, and recorded once either way.</summary>
    public void FinishGame(bool quit)
    {
        // The share of shots used: 10 in total with 4 left gives 0.6.
        var levelCompletion = totalShots == 0 ? 1 : 1 - shotsRemaining / (float)totalShots;
        float completion, fooCompletion, unbiased;
        int stars;
        if (singleScreen)
        {
            if (LiveZombies() > 0)
            {
                stars = 0;
                completion = fooCompletion = unbiased = 0;
            }
            else
            {
                // A cleared single screen is rated by the shots saved, plus one: 2 left give 3,
                // which is compared with the star limits and scores 3000.
                float c = shotsRemaining + 1;
                completion = unbiased = c;
                fooCompletion = c < 0 ? 0 : Math.Min(c, 1);
                levelCompletion = 1;
                stars = 1 + (c >= _twoStars ? 1 : 0) + (c >= _threeStars ? 1 : 0);
            }
        }
        else
        {
            float needed = 0, count = 0, capped = 0, raw = 0;
            foreach (var goal in goals)
            {
                needed += goal.amountNeeded;
                count += goal.count;
                capped += Math.Min(goal.amountNeeded, goal.count);
                raw += goal.rawCount;
            }
            // With two goals of 10 and counts of 15 and 5, completion is 20 / 20 = 1 but the
            // capped value is 15 / 20 = 0.75. Stars depend on each goal being met, so this result
            // earns 0.
            completion = needed == 0 ? 1 : count / needed;
            fooCompletion = needed == 0 ? 1 : capped / needed;
            unbiased = needed == 0 ? 1 : raw / needed;
            stars = AllGoalsComplete() ? 1 + (completion >= _twoStars ? 1 : 0) + (completion >= _threeStars ? 1 : 0) : 0;
        }
        lastStars = stars;
        if (!quit)
        {
            lastScore = Score(completion);
            hud?.FinishGame(stars, lastScore);
            // Stops this component and the active props behind the result screen; leaving the
            // level skips it.
            DisableGameLogic();
        }
        LogLevelEvent(levelCompletion, completion, fooCompletion, unbiased, stars, quit);
    }

    /// <summary>The stars and score of the last finish, as the result screen was told them.</summary>
    public int lastStars { get; private set; }

    public int lastScore { get; private set; }

    /// <summary>
    /// Halves round to the even number: 0.0625 gives 62.5 and scores 62.
    /// </summary>
    public static int Score(float completion) => (int)Math.Round((double)completion * 1000, MidpointRounding.ToEven);

    private void DisableGameLogic()
    {
        Enabled = false;
        foreach (var segment in _physicsObjects)
        {
            foreach (var o in segment)
            {
                if (o.Exists && o.Object.ActiveInHierarchy)
                    o.Deactivate();
            }
        }
    }

    private void LogLevelEvent(float levelCompletion, float completion, float fooCompletion, float unbiased, int stars, bool quit)
    {
        // Later calls return here, so progress and analytics get one result per level.
        if (_eventLogged)
            return;
        _eventLogged = true;
        var result = _TEMP_Progress.initialized ? _TEMP_Progress.FinishLevel(_levelIndex, _levelId, levelCompletion, fooCompletion, completion) : default;
        var time = Time.Now - _startTime;
        if (singleScreen)
        {
            HX4Analytics.FinishSingleLevelEvent(_levelId, !quit, fooCompletion, time);
        }
        else
        {
            HX4Analytics.FinishLevelEvent(result.firstCompletion, _levelIndex + 1, !quit, completion, fooCompletion, unbiased, _continueCount, _rewindCount, time,
                PathId(pathPoints), _killedZombieCount, result.foo95Attempts, result.attempts);
        }
        HX4Analytics.ZombiesKilledEvent(_killedZombieCount);
    }

    /// <summary>
    /// The route's firing point numbers, written one after another and read as a number. A route too long for 64 bits
    /// gives the largest value rather than failing the report.
    /// </summary>
    public static ulong PathId(SelectedPlayerPathPoint[] route)
    {
        ulong id = 0;
        foreach (var point in route)
        {
            foreach (var digit in Math.Abs((long)point.pointIndex).ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                // Tests for overflow before multiplying, so the id cannot wrap round. Points 3, 12
                // and 5 build 3, 31, 312 and then 3125.
                if (id > (ulong.MaxValue - (ulong)(digit - '0')) / 10)
                    return ulong.MaxValue;
                id = id * 10 + (ulong)(digit - '0');
            }
        }
        return id;
    }

    /// <summary>Undoes the last shot, when that is still allowed.</summary>
    public void Rewind()
    {
        if (!rewindAvailable)
            return;
        rewindAvailable = false;
        _rewindCount++;
        // Stops this component's pending turn and spawn steps, which would otherwise carry on with
        // the state being undone.
        StopAllRoutines();
        currentShots = lastTurnShots;
        shotsRemaining = lastTurnRemainingShots;
        hud?.SetShots(shotsRemaining);
        spawnManager.Rewind();
        destructibleGrid.Rewind();
        foreach (var zombie in _orderedZombies)
            zombie.Rewind();
        foreach (var zombie in _killedZombies)
        {
            zombie.Revive();
            // A newcomer may have taken the dead zombie's cell. It plays its way out while the
            // revived zombie takes the table entry; OnFinishRewind recycles the newcomers.
            if (CellOf(zombie) is { } other && other != zombie)
                other.PlayReverseSpawn();
            SetCell(zombie, zombie);
            _orderedZombies.Add(zombie);
        }
        _killedZombies.Clear();
        foreach (var r in _rewindableObjects)
            r.Rewind();
        foreach (var goal in goals)
            goal.Rewind();
        // Comes after the goals have taken their points back, so that the row reads the lowered
        // counts.
        hud?.RefreshGoals();
        if (_lastTurnRampage != _rampage)
        {
            _rampage = _lastTurnRampage;
            hud?.RevertGoals();
        }
        if (_screenBounds is not null)
            _screenBounds.collidersActive = false;
        controlDisabled = true;
        // The area is still the one being left. The last value joins point and area: point 3 in
        // area 2 is sent as 23.
        HX4Analytics.RewindEvent(_levelIndex + 1, currentArea, Completion(), _TEMP_Progress.progress?.unlockedRewind ?? false,
            (pathPoints.Length > currentArea ? pathPoints[currentArea].pointIndex : 0) + 10 * currentArea);
        _TEMP_Progress.progress?.UseRewind();
        PlayServices.playSound(rewindSound);
        if (currentArea == lastTurnArea)
        {
            OnFinishRewind();
            return;
        }
        ForEachGoalItem(static item => item.showPoints = false);
        var t = character?.Move(pathPoints[lastTurnArea].movePoints, null, true) ?? 0;
        // The camera takes half a second longer than the walk back, and control returns only when
        // it arrives.
        if (_screenBounds is not null && _cameraParent is not null)
            _screenBounds.AnimateToFiringPoint(_cameraParent, pathPoints[lastTurnArea].gridIndex, t + cameraMoveSeconds, Easing.QuadOut, OnFinishRewind, DoChangeBreatheMultiplier);
        else
            OnFinishRewind();
    }

    private void OnFinishRewind()
    {
        foreach (var zombie in _spawnedZombies)
        {
            _orderedZombies.Remove(zombie);
            // A zombie revived by this rewind may stand in the cell again: only the recycled one's own cell is cleared.
            ClearCell(zombie);
            zombie.Recycle();
        }
        _spawnedZombies.Clear();
        if (_screenBounds is not null)
            _screenBounds.collidersActive = true;
        controlDisabled = false;
        if (currentArea == lastTurnArea)
            return;
        // currentArea still holds the area being left, so this finds the group that DoSpawn woke;
        // it must run before currentArea is reset.
        var next = currentArea + 2;
        if (next < _physicsObjects.Length)
        {
            foreach (var o in _physicsObjects[next])
            {
                if (!o.Exists)
                    continue;
                o.Object.SetActive(false);
                _currentPhysicsObjects.Remove(o);
            }
        }
        currentArea = lastTurnArea;
        ForEachGoalItem(static item => item.CheckShowPoints());
    }

    /// <summary>
    /// Rises from 0 to 1 over the first fifth of a move and falls back over the last: 0.1 gives
    /// 0.5, 0.5 gives 1 and 0.9 gives 0.5.
    /// </summary>
    public static float BreatheMultiplier(float t) => t < 0.2f ? t / 0.2f : t > 0.8f ? (1 - t) / 0.2f : 1;

    private static void DoChangeBreatheMultiplier(float t) => PlayServices.breathe(BreatheMultiplier(t));

    private float Completion()
    {
        float needed = 0, count = 0;
        foreach (var goal in goals)
        {
            needed += goal.amountNeeded;
            count += goal.count;
        }
        // Goals that need nothing count as 0 here, so the star bar stays empty, while FinishGame
        // takes the same case as 1.
        return needed == 0 ? 0 : count / needed;
    }

    private bool AllGoalsComplete()
    {
        // An empty goal list counts as complete.
        foreach (var goal in goals)
        {
            if (!goal.complete)
                return false;
        }
        return true;
    }

    private int LiveZombies()
    {
        var n = 0;
        foreach (var zombie in _orderedZombies)
        {
            if (zombie.Exists && !zombie.dead)
                n++;
        }
        return n;
    }

    private void ShowMarkerShots()
    {
        if (currentArea < pathPoints.Length && pathPoints[currentArea].firingPoint?.Get<IShotCountMarker>() is { } marker)
            marker.SetShots(currentShots);
    }

    private Zombie? CellOf(Zombie z) => InTable(z.point) ? _zombies[z.point.x, z.point.y] : null;

    private void SetCell(Zombie z, Zombie? value)
    {
        if (InTable(z.point))
            _zombies[z.point.x, z.point.y] = value;
    }

    private void ClearCell(Zombie z)
    {
        // Clears the entry only if this zombie holds it, since another may have taken the cell. A
        // point outside the table gives null and changes nothing.
        if (CellOf(z) == z)
            SetCell(z, null);
    }

    private bool InTable(GridPoint p) => p.x >= 0 && p.y >= 0 && p.x < _zombies.GetLength(0) && p.y < _zombies.GetLength(1);
}
