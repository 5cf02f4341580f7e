/*
 * Runs one tutorial step. Begin shows the text and switches off the listed controls, Update is
 * polled until it returns true, and End hides the text and switches the controls on again.
 * ActiveTutorial ends one step before beginning the next, so a control both steps bar stays
 * barred.
 */
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Tutorials;

/// <summary>One step: an instruction, the controls it takes away, and what the player must do to go on.</summary>
[Serializable]
public sealed class TutorialItem
{
    public const float holdSeconds = 1;
    /// <summary>
    /// These match the values of PlayServices.firstFingerPhase.
    /// </summary>
    private const int Began = 1;
    private const int Held = 2;
    private const int Ended = 3;

    public string instructions = "";
    public TutorialAction[] actions = [];
    public TutorialContinueCondition[] continueConditions = [];

    private float _holdTime;

    public void Begin(LevelManager manager)
    {
        manager.hud?.ShowTutorialText(instructions);
        _holdTime = 0;
        foreach (var action in actions)
            Apply(manager, action, false);
    }

    public bool Update(LevelManager manager)
    {
        var phase = PlayServices.firstFingerPhase();
        if (phase == Began)
            _holdTime = 0;
        else if (phase == Held)
            _holdTime += Time.DeltaTime;
        // All conditions must hold in the same frame; with an empty list the step passes at its
        // first update.
        foreach (var condition in continueConditions)
        {
            var met = condition switch
            {
                TutorialContinueCondition.HOLD => _holdTime > holdSeconds,
                TutorialContinueCondition.RELEASE => phase == Ended,
                TutorialContinueCondition.EQUIP_POWERUP => manager.selectedPowerup is not null,
                _ => true,
            };
            if (!met)
                return false;
        }
        return true;
    }

    public void End(LevelManager manager)
    {
        manager.hud?.HideTutorialText();
        foreach (var action in actions)
            Apply(manager, action, true);
    }

    /// <summary>
    /// Sets the control to allow outright and does not remember its earlier state. When the
    /// character or event system is null, the guard fails and the action is passed over.
    /// </summary>
    private static void Apply(LevelManager manager, TutorialAction action, bool allow)
    {
        switch (action)
        {
            case TutorialAction.DISABLE_FIRING when manager.character is { } c:
                c.allowFiring = allow;
                break;
            case TutorialAction.DISABLE_AIMING when manager.character is { } c:
                c.allowAiming = allow;
                break;
            case TutorialAction.DISABLE_HUD when manager.eventSystem is { } events:
                events.Enabled = allow;
                break;
        }
    }
}
