using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tween;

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
        SwingDoor(new Vector3(0, -90, 0), OnDoorOpen);
    }

    private void OnDoorOpen()
    {
        _zombie?.PlaySpawn();
        _zombie = null;
        StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(openSeconds);
        playSound?.Invoke(finishSound);
        SwingDoor(Vector3.Zero, null);
    }

    private void SwingDoor(Vector3 target, Action? done)
    {
        if (door is null)
        {
            done?.Invoke();
            return;
        }
        Ribbonlane.init();
        Ribbonlane.instance!.localRotationTo(door, doorSeconds, target, 0, RibbonlaneEasing.Bounce.EaseOut).setCompletionHandler(done);
    }
}
