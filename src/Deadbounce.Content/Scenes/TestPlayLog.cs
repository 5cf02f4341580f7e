using System.Globalization;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Content.Scenes;

/// <summary>
/// Test play writes the turns of the level to the log, so that a run of the real window can be checked from outside:
/// when the gunner may aim, each shot fired, and each turn settled with the zombies it killed.
/// </summary>
public sealed class TestPlayLog : Component
{
    public const string ControlLine = "Play: the gunner may aim.";
    public const string FiredLine = "Play: shot fired, {0} left.";
    public const string SettledLine = "Play: shot settled, {0} killed.";

    public LevelInit? starter;

    private bool _controlled;
    private bool _inTurn;
    private int _killedBefore;

    protected override void EveryFrame()
    {
        if (starter?.manager is not { initialized: true } manager)
            return;
        var controlled = !manager.controlDisabled && !manager.turnInProgress && manager.character is { allowAiming: true } && manager.hud is not null && !IntroShowing(manager);
        if (controlled && !_controlled)
            Log.Info(ControlLine);
        _controlled = controlled;
        if (manager.turnInProgress && !_inTurn)
        {
            _killedBefore = manager.killedZombieCount;
            Log.Info(string.Format(CultureInfo.InvariantCulture, FiredLine, manager.shotsRemaining));
        }
        else if (!manager.turnInProgress && _inTurn)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, SettledLine, manager.killedZombieCount - _killedBefore));
        }
        _inTurn = manager.turnInProgress;
    }

    private static bool IntroShowing(LevelManager manager) =>
        manager.hud is Game.UI.Hud._TEMP_Hud { goalSummary.Object.ActiveInHierarchy: true };
}
