namespace Deadbounce.Authoring.Audio;

/// <summary>A value that moves from <see cref="From"/> to <see cref="To"/> over <see cref="Time"/> seconds and then stays.</summary>
public sealed record Sweep(double From, double To, double Time, bool Exponential)
{
    public static Sweep Constant(double value) => new(value, value, 0, false);

    public double At(double time)
    {
        if (Time <= 0 || time >= Time)
            return To;
        var x = Math.Max(0, time) / Time;
        return Exponential ? From * Math.Pow(To / From, x) : From + (To - From) * x;
    }
}
