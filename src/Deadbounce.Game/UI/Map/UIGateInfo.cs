/*
 * Runs the popup that offers a gate's daily tests and the ways past it. Initialize supplies the
 * gate energy and the skip item; Show then stores the gate, its level and three callbacks, and
 * EveryFrame switches between countdown and play state as the energy changes. Play invokes its
 * callback directly, while passing and closing hide the popup and give Hide the handler that
 * invokes theirs. Each of these clears all three callbacks first, so one showing reports at most
 * one outcome.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// The gate between two stretches of the map: three test levels, one a day, with a mark for each one done, a countdown
/// to the next, a play button while a test can be played, and a skip for gold.
/// </summary>
public sealed class UIGateInfo : TweenVisible
{
    public const string timerKey = "GATE_TIMER";
    public const string playKey = "PLAY";
    public const string skipPath = "gate_unlock";

    public SceneObject? level0Marker;
    public SceneObject? level1Marker;
    public SceneObject? level2Marker;
    public UIDateTime? waitTime;
    public SceneObject? playButton;
    public TweenVisibleBase? backgroundDim;
    public Text? cost;

    private Action? _playCallback;
    private Action? _passCallback;
    private Action? _closeCallback;
    private EnergySystem? _gateEnergy;
    private CurrencyItem? _gateSkip;
    private GateInfo? _currentGate;
    private int _currentGateLevel;
    /// <summary>
    /// A cached copy of the energy state, set only in RefreshLevelAvailable; EveryFrame compares it
    /// with the energy to notice a change.
    /// </summary>
    private bool _levelAvailable;
    private bool _subscribed;

    public bool levelAvailable => _levelAvailable;

    public GateInfo? currentGate => _currentGate;

    public void Initialize(EnergySystem? e, CurrencyItem? c)
    {
        _gateEnergy = e;
        _gateSkip = c;
        if (cost is not null && c is not null)
            cost.text = c.refillCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        waitTime?.SetPrefix(Localisation.Get(timerKey) + "\n");
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (_TEMP_Progress.progress is { } progress)
        {
            progress.onCurrentLevelChanged += OnCurrentLevelChanged;
            _subscribed = true;
        }
    }

    protected override void WhenDestroyed()
    {
        if (_subscribed && _TEMP_Progress.progress is { } progress)
            progress.onCurrentLevelChanged -= OnCurrentLevelChanged;
    }

    protected override void EveryFrame()
    {
        if (_gateEnergy is null)
            return;
        // Empty energy and an available level are opposites, so equal values mean the cached flag
        // is stale. When energy refills, energyEmpty turns false while the flag is still false,
        // and one refresh brings them back in step.
        if (_gateEnergy.energyEmpty == _levelAvailable)
            RefreshLevelAvailable();
        if (!_levelAvailable)
            waitTime?.UpdateTime(_gateEnergy.rechargeTimer);
    }

    public void Show(GateInfo g, int gL, Action? onPlay, Action? onPass, Action? onClose, bool dimBackground)
    {
        (_playCallback, _passCallback, _closeCallback) = (onPlay, onPass, onClose);
        _currentGate = g;
        _currentGateLevel = gL;
        // At gate level 2 the first two markers are on and the third test is the one to play.
        level0Marker?.SetActive(gL > 0);
        level1Marker?.SetActive(gL > 1);
        level2Marker?.SetActive(gL > 2);
        if (dimBackground)
            backgroundDim?.Show();
        // The root outlives a change of language, so the prefix is looked up again for each showing.
        waitTime?.SetPrefix(Localisation.Get(timerKey) + "\n");
        // Must follow the assignment of _currentGateLevel, which decides the marker that the timer
        // text is moved to.
        RefreshLevelAvailable();
        Show();
    }

    public void RefreshLevelAvailable()
    {
        // A missing gate energy counts as not available, so the play button stays hidden.
        _levelAvailable = _gateEnergy is { energyEmpty: false };
        var marker = _currentGateLevel switch
        {
            0 => level0Marker,
            1 => level1Marker,
            2 => level2Marker,
            _ => null,
        };
        // Puts the text at the marker of the next test but keeps its own depth. At gate level 3 no
        // marker is chosen and the text stays where it was.
        if (marker is not null && waitTime is not null)
            waitTime.Transform.Position = new Vector3(marker.Transform.Position.X, marker.Transform.Position.Y, waitTime.Transform.Position.Z);
        if (_levelAvailable)
            waitTime?.SetText(Localisation.Get(playKey));
        else if (_gateEnergy is not null)
            waitTime?.UpdateTime(_gateEnergy.rechargeTimer);
        playButton?.SetActive(_levelAvailable);
    }

    /// <summary>The play button: the gate's next test level.</summary>
    public void Play()
    {
        if (!_levelAvailable || _currentGate is null)
            return;
        // Gate level 0 plays level0 and 1 plays level1; any other value falls through to level2.
        var level = _currentGateLevel switch
        {
            0 => _currentGate.level0,
            1 => _currentGate.level1,
            _ => _currentGate.level2,
        };
        LevelConfig.levelId = level.levelId;
        // The callback is copied and the fields cleared before the call, because a callback that
        // shows this popup again would otherwise have its new callbacks wiped.
        var play = _playCallback;
        ClearCallbacks();
        play?.Invoke();
    }

    /// <summary>The skip button: buys the way past with gold, or opens the store for the gold that is short.</summary>
    public void Purchase()
    {
        if (_gateSkip is null)
            return;
        if (!_gateSkip.Purchase())
        {
            // The popup stays open and keeps its callbacks here, so the skip can be pressed again
            // after the store.
            MapHooks.openStore(_gateSkip.refillCost, skipPath);
            return;
        }
        _TEMP_Progress.progress?.PassCurrentGate(HX4SavedProgressData.purchasedUnlockType);
        // The gold balance and level are read after the purchase and the passing of the gate, so
        // the event reports the state that follows them.
        HX4Analytics.GoldSpentEvent(_gateSkip.refillCost, _TEMP_Progress.gold?.amount ?? 0, _TEMP_Progress.progress?.currentLevel ?? 0,
            _TEMP_Progress.energy?.energy ?? 0, skipPath);
        backgroundDim?.Hide();
        Hide(OnPassed);
    }

    public void Close()
    {
        backgroundDim?.Hide();
        Hide(OnClosed);
    }

    public void OnInviteFriendsSuccess()
    {
        _TEMP_Progress.progress?.PassCurrentGate(HX4SavedProgressData.facebookInvitesUnlockType);
        backgroundDim?.Hide();
        Hide(OnPassed);
    }

    public void OnInviteFriendsFailed()
    {
    }

    public void OnPassed()
    {
        var pass = _passCallback;
        ClearCallbacks();
        pass?.Invoke();
    }

    public void OnClosed()
    {
        var close = _closeCallback;
        ClearCallbacks();
        close?.Invoke();
    }

    public void OnCurrentLevelChanged()
    {
        // If progress leaves the gate's level while the popup is up, it ends through Close, so the
        // close callback runs and not the pass one. A hidden popup ignores the event.
        if (visible && _currentGate is not null && _TEMP_Progress.progress?.currentLevel != _currentGate.level)
            Close();
    }

    private void ClearCallbacks() => (_playCallback, _passCallback, _closeCallback) = (null, null, null);
}
