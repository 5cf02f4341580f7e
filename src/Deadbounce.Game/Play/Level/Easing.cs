namespace Deadbounce.Game.Play.Level;

/// <summary>The two eases of the level's camera moves.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float BackOut(float t)
    {
        var u = t - 1;
        return 1 + (Overshoot + 1) * u * u * u + Overshoot * u * u;
    }

    public static float QuadOut(float t) => 1 - (1 - t) * (1 - t);
}
