using System.Numerics;

namespace Deadbounce.Playtest.Players;

/// <summary>An aim as a finger gives it: the direction from the muzzle in degrees counter-clockwise from the right, and the pull in world units.</summary>
public readonly record struct Drag(float angle, float pull)
{
    /// <summary>Where the finger rests for this aim, on the level's plane.</summary>
    public Vector3 From(Vector3 muzzle)
    {
        var radians = angle * MathF.PI / 180;
        return muzzle + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * pull;
    }

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{angle:0.##}° pull {pull:0.#}");
}
