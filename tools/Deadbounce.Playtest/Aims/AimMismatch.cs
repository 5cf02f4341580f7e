namespace Deadbounce.Playtest.Aims;

/// <summary>A shot that did not do what its preview showed.</summary>
public readonly record struct AimMismatch(int rate, int seed, string aim, string what)
{
    public override string ToString() => $"{rate} fps, aim seed {seed} ({aim}): {what}";
}
