/*
 * Bundles the arguments that SFXManager.PlaySound unpacks; the starting values equal that method's
 * parameter defaults.
 */
namespace Deadbounce.Game.Foundation.Sound;

/// <summary>Authored arguments of one play.</summary>
[Serializable]
public sealed class SerializedSoundSettings
{
    public bool loop;
    public float delay;
    public float pitch = 1;
    public float pitchRange;
    public bool force = true;
    public float volumeMultiplier = 1;
}
