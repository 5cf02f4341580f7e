using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>The door over a repeating spawner's cell: it swings open to let a zombie out and closes behind it.</summary>
public sealed class SpawnMarker : Component
{
    public const string spawnSound = "spawn_zombie";
    public const string finishSound = "finish_spawn_zombie";
    public const float doorSeconds = 0.3f;
    public const float openSeconds = 2;

    public Transform? door;

    /// <summary>Plays a named sound of this marker; wired to the marker's sound collection.</summary>
    public Action<string>? playSound;

    private ISpawnableZombie? _zombie;

    public ISpawnableZombie? zombie => _zombie;

    public void SpawnZombie(ISpawnableZombie zombie)
    {
        _zombie = zombie;
        zombie.SetInSpawn();
        playSound?.Invoke(spawnSound);
        StartRoutine(Open());
    }

    private IEnumerator Open()
    {
        yield return SwingDoor(new Vector3(0, -90, 0));
        _zombie?.PlaySpawn();
        _zombie = null;
        yield return Wait.Seconds(openSeconds);
        playSound?.Invoke(finishSound);
        yield return SwingDoor(Vector3.Zero);
    }

    private IEnumerator SwingDoor(Vector3 target)
    {
        if (door is null)
            yield break;
        var from = door.LocalRotation;
        var to = Rotations.Euler(target);
        for (var t = 0f; t < doorSeconds; t += Time.DeltaTime)
        {
            door.LocalRotation = Quaternion.Slerp(from, to, BounceOut(t / doorSeconds));
            yield return Wait.NextFrame;
        }
        door.LocalRotation = to;
    }

    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
