namespace Deadbounce.Game.Level.Spawning;

/// <summary>The spawn cells of one level segment, sorted ascending without duplicates, with a door marker per cell once created.</summary>
public sealed class LevelSpawnSegment
{
    public List<int> indices = new();
    public List<SpawnMarker>? markers;

    public bool Contains(int index) => indices.BinarySearch(index) >= 0;

    public void Add(int index)
    {
        var at = indices.BinarySearch(index);
        if (at < 0)
            indices.Insert(~at, index);
    }

    public void Remove(int index)
    {
        var at = indices.BinarySearch(index);
        if (at >= 0)
            indices.RemoveAt(at);
    }

    /// <summary>Each cell's weight: the best of the cell and the two cells above it that lie inside the grid.</summary>
    public float[] FiringPointWeights(Analysis.FiringPoint firingPoint)
    {
        var weights = new float[indices.Count];
        for (var p = 0; p < weights.Length; p++)
        {
            var best = 0f;
            for (var up = 0; up <= 2; up++)
            {
                var cell = indices[p] + up * firingPoint.width;
                if (cell < firingPoint.leastBounceWeights.Length)
                    best = Math.Max(best, firingPoint.leastBounceWeights[cell]);
            }
            weights[p] = best;
        }
        return weights;
    }
}
