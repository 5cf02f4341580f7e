namespace Deadbounce.Engine.Animation;

/// <summary>A clip of a one-parameter blend and the parameter value at which it plays alone.</summary>
public sealed record BlendChild(Clip Clip, float Threshold);
