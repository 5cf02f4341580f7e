namespace Deadbounce.Game.UI.Hud;

/// <summary>What the HUD asks of the level it shows; the level manager owns all of it.</summary>
public interface IHudLevel
{
    bool rewindAvailable { get; }

    bool singleScreen { get; }

    /// <summary>Resource path of the character's picture on the lose screen.</summary>
    string loseSprite { get; }

    /// <summary>Undoes the last shot.</summary>
    void Rewind();

    void StopAmbientSound();
}
