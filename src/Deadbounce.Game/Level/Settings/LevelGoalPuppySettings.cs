/*
 * Places a goal's items along the player's route. SpawnItems asks PlaceItems for one segment per
 * item slot, PlaceItems draws those from the stretches that CollectStretches finds, and SpawnItem
 * clones the template at a random spot on each. Slots that got no segment stay null, and a
 * negative count gives an empty array.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;

namespace Deadbounce.Game.Level.Settings;

/// <summary>Puppies: placed on long walking legs of the route, at most one per route point.</summary>
public sealed class LevelGoalPuppySettings : LevelGoalSettings
{
    /// <summary>
    /// Length cut from both ends of a leg, so a leg from X 10 to X 20 leaves 14 to 16, and one
    /// shorter than 8 is rejected.
    /// </summary>
    private const float Trim = 4;

    public override SceneObject?[] SpawnItems(SelectedPlayerPathPoint[] route, int spawnCount)
    {
        var items = new SceneObject?[Math.Max(0, spawnCount)];
        var places = PlaceItems(route, spawnCount);
        for (var i = 0; i < places.Length; i++)
        {
            if (places[i] is { } segment)
                items[i] = SpawnItem(segment);
        }
        return items;
    }

    /// <summary>The stretch given to each item slot; null where there were fewer stretches than items.</summary>
    public static SpawnSegment?[] PlaceItems(SelectedPlayerPathPoint[] route, int spawnCount)
    {
        var stretches = CollectStretches(route);
        var slots = new SpawnSegment?[Math.Max(0, spawnCount)];
        // k counts the items still to place. With 5 stretches and 2 items the first is taken one
        // time in 4; after three skips the range is down to 0 alone, so the last two are both
        // taken. Slots fill in route order.
        var k = spawnCount;
        var n = stretches.Count;
        for (var i = 0; k > 0 && i < n; i++)
        {
            // Uniform over 0..(n - i - k): certain once the stretches left equal the items wanted.
            if (Rng.Range(0, n - i - k + 1) != 0)
                continue;
            slots[spawnCount - k] = stretches[i];
            k--;
        }
        return slots;
    }

    public static List<SpawnSegment> CollectStretches(SelectedPlayerPathPoint[] route)
    {
        var stretches = new List<SpawnSegment>();
        var candidates = new List<SpawnSegment>();
        foreach (var point in route)
        {
            candidates.Clear();
            var moves = point.movePoints;
            for (var m = 0; m + 1 < moves.Length; m++)
            {
                if (moves[m].type != PlayerPointType.WALK)
                    continue;
                Vector3 a = moves[m].position, b = moves[m + 1].position;
                // The difference is signed, so only legs running towards +X qualify.
                if (b.X - a.X >= 2 * Trim)
                    candidates.Add(new SpawnSegment(a with { X = a.X + Trim }, b with { X = b.X - Trim }));
            }
            if (candidates.Count > 0)
                stretches.Add(candidates[Rng.Range(0, candidates.Count)]);
        }
        return stretches;
    }

    private SceneObject? SpawnItem(SpawnSegment segment)
    {
        if (item is null)
            return null;
        var t = Rng.Value;
        // Items sit one unit below the line of the path.
        var position = segment.start + (segment.end - segment.start) * t - Vector3.UnitY;
        var instance = item.Clone(position, Quaternion.Identity);
        instance.Name = item.Name;
        return instance;
    }
}
