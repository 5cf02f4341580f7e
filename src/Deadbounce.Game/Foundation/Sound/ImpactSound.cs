/*
 * Turns a collision's relative speed into one randomly picked sound and a camera shake.
 * WhenCollisionStarted passes the velocity to OnImpact, which drops slow hits and scales the
 * volume. The sound plays through the collection if one is set, otherwise by name through
 * SFXManager's registry.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Cameras;

namespace Deadbounce.Game.Foundation.Sound;

/// <summary>Plays a knock when its physics object hits something hard enough, louder for harder hits, with a small shake.</summary>
public sealed class ImpactSound : Component, ICollisionHandler
{
    private const float LeastSpeed = 4;
    private static readonly Vector2 ShakeRange = new(0.05f, 0.05f);
    private const float ShakeSeconds = 0.1f;

    public SoundCollection? collection;
    public string[] soundNames = [];
    public float minMagnitude;
    public float maxMagnitude;
    public float minVolume;
    public float maxVolume;

    private Body? _rigidbody;

    protected override void WhenCreated() => _rigidbody = GetInParent<Body>();

    void ICollisionHandler.WhenCollisionStarted(Collision collision) => OnImpact(collision.RelativeVelocity);

    /// <summary>Called with the collision's relative velocity when the object's body touches something.</summary>
    public void OnImpact(Vector3 relativeVelocity)
    {
        if (soundNames.Length == 0)
            return;
        var speed = relativeVelocity.Length();
        if (speed < LeastSpeed)
            return;
        var volume = 1f;
        // Without a rising range for both speed and volume the knock plays at 1. With speeds 5 to
        // 15 and volumes 0.2 to 1, a speed of 10 is halfway and gives 0.6; anything faster than 15
        // stays at 1.
        if (maxMagnitude > minMagnitude && maxVolume > minVolume)
            volume = minVolume + Math.Clamp((speed - minMagnitude) / (maxMagnitude - minMagnitude), 0, 1) * (maxVolume - minVolume);
        var name = soundNames[Rng.Range(0, soundNames.Length)];
        if (collection != null)
            collection.PlaySound(name, false, 0, 1, 0, true, volume);
        else
            SFXManager.PlaySound(name, false, 0, 1, 0, true, volume);
        CameraShake.Shake(ShakeRange, ShakeSeconds);
    }
}
