namespace Deadbounce.Engine.Animation;

/// <summary>What a layer is playing: the state's name hash, its normalised time (growing past 1 as it repeats), its length in seconds.</summary>
public readonly record struct AnimatorStateInfo(int NameHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => NameHash != 0 && StateAnimator.StringToHash(name) == NameHash;
}
