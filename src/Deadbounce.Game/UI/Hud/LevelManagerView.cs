using Deadbounce.Engine.Audio;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.UI.Hud;

/// <summary>The level manager as the HUD asks of it.</summary>
public sealed class LevelManagerView(LevelManager manager) : IHudLevel
{
    public bool rewindAvailable => manager.rewindAvailable;

    public bool singleScreen => manager.singleScreen;

    /// <summary>The character's lose picture by its resource path; none leaves the lose screen's frame empty.</summary>
    public string loseSprite => (manager.character as Play.Characters.Character)?.loseSprite?.AssetPath ?? "";

    public void Rewind() => manager.Rewind();

    /// <summary>The theme's loop plays from the level manager's own audio source.</summary>
    public void StopAmbientSound() => manager.Get<AudioSource>()?.Stop();
}
