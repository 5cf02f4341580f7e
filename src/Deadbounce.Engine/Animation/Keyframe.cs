namespace Deadbounce.Engine.Animation;

/// <summary>
/// One key of a curve: a value at a time with the slopes that leave it to the left and to the right.
/// An infinite tangent holds the previous key's value until the next key (a step).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
