namespace Deadbounce.Game.Level.Spawning;

/// <summary>The spawn-layout cell of each firing point of one play area, in the route's firing-point order.</summary>
public sealed class LevelSpawnArea
{
    public int[] firingPoints = [];
}
