namespace Deadbounce.Game.Foundation.Pooling;

/// <summary>What a pooled particle effect needs of its particle system.</summary>
public interface IParticleEffect
{
    /// <summary>Seconds of game time one play lasts.</summary>
    float duration { get; }

    void Play();

    void Stop();
}
