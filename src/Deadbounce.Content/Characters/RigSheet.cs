namespace Deadbounce.Content.Characters;

/// <summary>
/// A puppet as drawn: its parts back to front, where its soles meet the ground in the drawing, and the folder of
/// its baked sprites. The drawing counts 100 units to a world unit, y down.
/// </summary>
public sealed record RigSheet(string SpriteFolder, float GroundY, float CentreX, RigPart[] Parts)
{
    public const float DrawingUnits = 100;

    public RigPart this[string name] => Parts.First(p => p.Name == name);

    /// <summary>The joint in world units above the sole's centre.</summary>
    public System.Numerics.Vector3 Joint(string name)
    {
        var p = this[name];
        return new((p.X - CentreX) / DrawingUnits, (GroundY - p.Y) / DrawingUnits, 0);
    }

    public float Length(string from, string to) => (Joint(to) - Joint(from)).Length();
}
