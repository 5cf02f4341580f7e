using Deadbounce.Engine.Animation;

namespace Deadbounce.Game.Play.Animation;

/// <summary>What a bake measured of one clip, kept side by side with the clip for comparison.</summary>
public sealed class AnimationDataTEST(float duration, float distance, float clipDuration, Curve curve, Curve leftFootValues)
{
    public float duration = duration;
    public float distance = distance;
    public float clipDuration = clipDuration;
    public Curve curve = curve;
    public Curve leftFootValues = leftFootValues;
}
