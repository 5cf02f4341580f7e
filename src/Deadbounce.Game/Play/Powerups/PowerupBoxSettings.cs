using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>
/// The powerup boxes of a level: the box templates still to be collected, the boxes standing in the level, one
/// slot for each template, and the turns a level adds for them.
/// </summary>
public sealed class PowerupBoxSettings
{
    public const string turnsName = "powerup_turns";

    public Level.LevelManager? manager;
    public int extraTurns;

    private readonly List<Template?> _boxPrefabs;
    private readonly List<PowerupBox?> _spawnedBoxes = new(2);

    public PowerupBoxSettings(IEnumerable<Template?> boxes, int turns)
    {
        _boxPrefabs = [.. boxes];
        extraTurns = turns;
    }

    public int totalCount => _boxPrefabs.Count;

    /// <summary>Boxes that were spawned and are gone: collected or reclaimed.</summary>
    public int neededCount => _spawnedBoxes.Count(b => !Stands(b));

    /// <summary>Whether box <paramref name="i"/> stands in the level.</summary>
    public bool this[int i] => i < _spawnedBoxes.Count && Stands(_spawnedBoxes[i]);

    public IReadOnlyList<Template?> boxPrefabs => _boxPrefabs;

    public IReadOnlyList<PowerupBox?> spawnedBoxes => _spawnedBoxes;

    public string selectedPowerupNames
    {
        get
        {
            var names = string.Join(", ", _boxPrefabs.Select(b => b?.Name ?? ""));
            if (extraTurns <= 0)
                return names;
            return names.Length == 0 ? turnsName : names + ", " + turnsName;
        }
    }

    /// <summary>Puts box <paramref name="i"/> half a unit above the position, unless it already stands.</summary>
    public void SpawnBox(int i, Vector3 position)
    {
        if (i < _spawnedBoxes.Count && Stands(_spawnedBoxes[i]))
            return;
        if (i < 0 || i >= _boxPrefabs.Count || _boxPrefabs[i] is not { } prefab)
            return;
        var box = prefab.Clone(position + new Vector3(0, 0.5f, 0), Quaternion.Identity).Get<PowerupBox>();
        box?.Spawn(this);
        _spawnedBoxes.Insert(Math.Min(i, _spawnedBoxes.Count), box);
    }

    /// <summary>A collected box leaves both lists: its template is not offered again.</summary>
    public void UseBox(PowerupBox b)
    {
        var k = _spawnedBoxes.IndexOf(b);
        if (k < 0)
            return;
        _spawnedBoxes.RemoveAt(k);
        if (k < _boxPrefabs.Count)
            _boxPrefabs.RemoveAt(k);
    }

    /// <summary>At a new turn: boxes left behind off the left of the screen are taken away.</summary>
    public void ReclaimBoxes(Camera camera)
    {
        for (var i = 0; i < _spawnedBoxes.Count; i++)
        {
            if (_spawnedBoxes[i] is not { } box || !Stands(box))
                continue;
            if (camera.WorldToViewportPoint(box.Transform.Position).X > 0)
                continue;
            box.Object.Destroy();
            _spawnedBoxes[i] = null;
        }
    }

    private static bool Stands(PowerupBox? b) => b is not null && b.Exists && b.Object.Exists;
}
