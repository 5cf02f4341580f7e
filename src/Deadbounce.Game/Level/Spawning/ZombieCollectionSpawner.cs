/*
 * Draws a zombie kind at random from weights built out of an even base share, the points goals
 * still lack and the goals' full sizes. The constructor ties each kind to a goal, PrepareSpawns
 * turns the current goal counts into scale factors, and ChooseKind uses those factors for each
 * draw. Call PrepareSpawns before a round of draws, because the factors start at zero and do not
 * follow later kills.
 */
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>Chooses each new zombie's kind, leaning towards the kinds whose goals still need points.</summary>
public sealed class ZombieCollectionSpawner
{
    private readonly ZombieCollection _collection;
    private readonly ZombieGoal?[] _goals;
    private readonly float[] _weights;
    private float _neededWeight;
    private float _totalWeight;
    private readonly float _goalWeight;

    public ZombieCollectionSpawner(ZombieCollection collection, ZombieGoal[] goals)
    {
        _collection = collection;
        _goals = new ZombieGoal?[collection.zombies.Length];
        _weights = new float[collection.zombies.Length];
        var matches = 0;
        for (var i = 0; i < _goals.Length; i++)
        {
            foreach (var goal in goals)
            {
                if (goal.settings is not null && goal.settings.CheckZombie(collection.zombies[i]))
                {
                    // When several goals match a kind, the last one is kept.
                    _goals[i] = goal;
                    matches++;
                }
            }
        }
        _goalWeight = matches > 0 ? 1f / matches : 0;
    }

    public IReadOnlyList<ZombieGoal?> goals => _goals;

    public void PrepareSpawns()
    {
        int r = 0, s = 0;
        foreach (var goal in _goals)
        {
            if (goal is null)
                continue;
            // An overfilled goal counts as 0, so it cannot cancel what another goal lacks.
            r += Math.Max(0, goal.needed - goal.count);
            s += goal.needed;
        }
        _neededWeight = r <= 0 ? 0 : 1f / r;
        _totalWeight = s <= 0 ? 0 : 1f / s;
    }

    /// <summary>The index of the chosen kind, or −1 when no kind qualifies.</summary>
    public int ChooseKind(SpawnWeights w, float neededBias, float goals, float progress)
    {
        var n = _collection.zombies.Length;
        if (n == 0)
            return -1;
        var needed = w.needed.GetWeight(goals, progress) * neededBias;
        var total = w.total.GetWeight(goals, progress);
        // Example: two kinds, needed 0.4 and total 0.2 give a base of 0.2 each. If only the first
        // has a goal, it gains 0.4 and 0.2 and reaches 0.8.
        var baseWeight = (1 - needed - total) / n;
        var sum = 0f;
        for (var i = 0; i < n; i++)
        {
            var weight = baseWeight;
            if (_goals[i] is { } goal)
            {
                // Once no goal lacks points, the needed share is spread by _goalWeight instead.
                weight += _neededWeight > 0 ? needed * _neededWeight * Math.Max(0, goal.needed - goal.count) : needed * _goalWeight;
                weight += total * _totalWeight * goal.needed;
            }
            _weights[i] = weight;
            sum += weight;
        }
        // With weights 0.8 and 0.2, a draw of 0.75 picks the first kind and 0.85 the second. The
        // 0.01 margin keeps rounding from carrying the draw past the last kind.
        var r = Rng.Range(0, sum - 0.01f);
        for (var i = 0; i < n; i++)
        {
            r -= _weights[i];
            if (r < 0)
                return i;
        }
        return -1;
    }

    public Template? SpawnZombie(SpawnWeights w, float neededBias, float goals, float progress)
    {
        var kind = ChooseKind(w, neededBias, goals, progress);
        return kind < 0 ? null : _collection.zombies[kind];
    }
}
