namespace Deadbounce.Engine.Resources;

/// <summary>An adjustment of the advance between two characters, in pixels at the atlas's em size.</summary>
public readonly record struct KerningPair(int Left, int Right, float Adjust);
