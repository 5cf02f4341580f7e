using Deadbounce.Engine.Audio;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.UI.Hud;

/// <summary>The level manager as the HUD asks of it.</summary>
public sealed class LevelManagerView(LevelManager manager) : IHudLevel
{
    public bool rewindAvailable => manager.rewindAvailable;

    public bool singleScreen => manager.singleScreen;

    /// <summary>The character brings no lose picture yet; the lose screen shows its frame empty.</summary>
    public string loseSprite => "";

    public void Rewind() => manager.Rewind();

    /// <summary>The theme's loop plays from the level manager's own audio source.</summary>
    public void StopAmbientSound() => manager.Get<AudioSource>()?.Stop();
}
