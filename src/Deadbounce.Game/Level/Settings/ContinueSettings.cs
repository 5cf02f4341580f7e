using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Level.Settings;

/// <summary>Authored extra zombies for a continue; the continue flow does not read it.</summary>
public sealed class ContinueSettings : Asset
{
    public int additionalZombies;
}
