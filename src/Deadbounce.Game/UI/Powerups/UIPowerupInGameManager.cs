using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Powerups;

namespace Deadbounce.Game.UI.Powerups;

/// <summary>
/// The HUD's explosion-powerup toggle and the instruction shown while it is armed. The toggle may be used unless
/// the level switches the explosion powerup off or keeps it for its tutorial.
/// </summary>
public sealed class UIPowerupInGameManager : Component, IPowerupControls
{
    public SelectablePowerup? explosionPowerup;
    public UIPowerupInGameButton? explosionButton;
    public Text? instructions;

    private LevelManager? _manager;

    public LevelManager? manager => _manager;

    /// <summary>Neither level flag holds the explosion powerup back.</summary>
    public bool explosionAllowed => _manager is { disableExplosionPowerup: false, tutorialExplosionPowerup: false };

    public void Initialize(LevelManager m)
    {
        ShowInstructions(null);
        _manager = m;
        explosionButton?.Initialize(this, null, explosionPowerup);
        explosionPowerup?.Initialize(m, this, null);
        SetExplosionPowerupEnabled(explosionAllowed);
    }

    public void ButtonUpdated(UIPowerupInGameButton b)
    {
        if (b.IsOn)
        {
            b.interactable = true;
            ShowInstructions(b.powerup?.instructions ?? "");
        }
        else
        {
            b.interactable = explosionAllowed;
            ShowInstructions(null);
        }
    }

    public void DeselectPowerup()
    {
        if (explosionButton is { } button)
        {
            button.interactable = explosionAllowed;
            button.SetIsOnWithoutNotify(false);
        }
        ShowInstructions(null);
    }

    public void SetExplosionPowerupEnabled(bool e)
    {
        if (explosionButton is not null)
            explosionButton.interactable = e;
    }

    public void OnItemPurchased(CollectablePowerup p) => explosionButton?.OnItemPurchased(p);

    /// <summary>The in-level controls buy nothing themselves.</summary>
    public void ShowPurchaseWindow(CollectablePowerup p)
    {
    }

    private void ShowInstructions(string? text)
    {
        if (instructions is null)
            return;
        if (text is not null)
            instructions.text = text;
        instructions.Object.SetActive(text is not null);
    }
}
