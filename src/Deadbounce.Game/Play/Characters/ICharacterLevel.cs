using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Characters;

/// <summary>What the character needs of the level that owns it: whether it may aim, the HUD's buttons, the grid's size and the shot.</summary>
public interface ICharacterLevel
{
    bool controlDisabled { get; }

    bool powerupSelected { get; }

    int gridWidth { get; }

    int gridHeight { get; }

    /// <summary>Where the preview marks the zombies and goal items that the aimed shot would hit.</summary>
    ILevelPoints? points { get; }

    void HideButtons();

    void ShowButtons();

    /// <summary>A shot leaves: the level snapshots the turn, counts the shot and starts the end-of-turn watch.</summary>
    void FireBullet(Bullet bullet);
}
