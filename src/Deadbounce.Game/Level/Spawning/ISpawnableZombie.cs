using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>What spawning asks of a zombie: stand in a cell, and play its way in.</summary>
public interface ISpawnableZombie
{
    Engine.Scenes.SceneObject Object { get; }

    void Spawn(GridPoint cell);

    /// <summary>Holds the zombie behind a door until it opens.</summary>
    void SetInSpawn();

    void PlaySpawn();

    void PlayIdle();
}
