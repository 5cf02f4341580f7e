namespace Deadbounce.Game.Level.Spawning;

/// <summary>A spawner's cell counts in segments a, a + 1 and a + 2 when the weights of area a were written.</summary>
public struct AreaSettings
{
    public int segment0Spawns;
    public int segment1Spawns;
    public int segment2Spawns;

    public readonly int this[int k] => k switch { 0 => segment0Spawns, 1 => segment1Spawns, _ => segment2Spawns };

    public readonly int total => segment0Spawns + segment1Spawns + segment2Spawns;
}
