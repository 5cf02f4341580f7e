using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Content.Scenes;

/// <summary>A level that does nothing, for looking at the level's screens.</summary>
public sealed class ViewLevel : IHudLevel
{
    public bool rewindAvailable => true;

    public bool singleScreen => false;

    public string loseSprite => "Interface/Lose/Gunner";

    public void Rewind()
    {
    }

    public void StopAmbientSound()
    {
    }
}
