using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>
/// Spawns zombies of one template where it stands, while nothing blocks the spot and its limit is not reached. A
/// scene tool beside the spawn manager, which is what level play spawns through.
/// </summary>
public sealed class ZombieSpawner : Component
{
    public const float clearance = 0.45f;

    public Template? zombie;
    public int moveDirection;
    public int maxSpawns = -1;
    public GridPoint point;
    public Zombie?[,]? zombies;
    public bool spawnOpen;

    private int _spawnCount;

    public int spawnCount => _spawnCount;

    private Vector3 spot => Transform.Position + new Vector3(0, 0.5f, 0);

    public void Initialize(Grid g, Zombie?[,] z)
    {
        point = GridUtils.PointAtPosition(g.width, g.height, spot, false, 1);
        zombies = z;
    }

    /// <summary>A new zombie at the spawner, put on its cell; the callback is not used.</summary>
    public Zombie? SpawnZombie(Action? killCallback)
    {
        if (zombie?.Clone(Transform.Position, Quaternion.Identity).Get<Zombie>() is not { } spawned)
            return null;
        spawned.Spawn(point);
        _spawnCount++;
        return spawned;
    }

    public bool CheckSpawn()
    {
        if (maxSpawns > 0 && _spawnCount >= maxSpawns)
        {
            spawnOpen = false;
            return false;
        }
        spawnOpen = !Physics.CheckSphere(spot, clearance);
        return spawnOpen;
    }

    public void OnZombieKilled()
    {
    }
}
