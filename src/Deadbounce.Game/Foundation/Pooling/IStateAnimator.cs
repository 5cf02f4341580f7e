namespace Deadbounce.Game.Foundation.Pooling;

/// <summary>What a pooled animation needs of its animator: named states on layers.</summary>
public interface IStateAnimator
{
    void Play(string stateName, int layer, float normalizedTime);

    bool IsInState(int layer, string stateName);

    /// <summary>Seconds the layer's current state lasts.</summary>
    float CurrentStateLength(int layer);

    void StopPlayback();
}
