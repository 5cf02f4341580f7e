using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.UI.Hud;

/// <summary>The level manager as the HUD asks of it.</summary>
public sealed class LevelManagerView(LevelManager manager) : IHudLevel
{
    public bool rewindAvailable => manager.rewindAvailable;

    public bool singleScreen => manager.singleScreen;

    /// <summary>The character's lose picture by its resource path; none shows the frame empty.</summary>
    public string loseSprite => (manager.character as Play.Characters.Character)?.loseSprite?.Name ?? "";

    public void Rewind() => manager.Rewind();

    public void StopAmbientSound()
    {
    }
}
