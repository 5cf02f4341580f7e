namespace Deadbounce.Engine.Maths;

/// <summary>The game's one random source. Seeded, so that a seed and the same inputs replay the same run.</summary>
public static class Rng
{
    private static Random _random = new(1);

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); gives <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public static float Value => (float)_random.NextDouble();

    public static System.Numerics.Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Value * MathF.Tau;
            var radius = MathF.Sqrt(Value);
            return new System.Numerics.Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    public static System.Numerics.Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var angle = Value * MathF.Tau;
            var r = MathF.Sqrt(1 - z * z);
            return new System.Numerics.Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }
}
