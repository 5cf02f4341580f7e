namespace Deadbounce.Game.Level.Spawning;

/// <summary>One candidate cell of a spawn round: how directly it can be shot, and whether it was taken.</summary>
public struct SelectedSpawn
{
    public int index;
    public float weight;
    public bool used;
    public SpawnMarker? marker;

    /// <summary>Breaks ties between equal weights at random.</summary>
    internal float tieBreak;

    /// <summary>Higher weights first; equal weights in random order.</summary>
    public static int Compare(SelectedSpawn a, SelectedSpawn b)
    {
        var byWeight = b.weight.CompareTo(a.weight);
        return byWeight != 0 ? byWeight : a.tieBreak.CompareTo(b.tieBreak);
    }
}
