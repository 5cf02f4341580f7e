namespace Deadbounce.Playtest.Players;

public enum PlayerKind
{
    /// <summary>Searches its aim by reading the preview and takes the best shot it finds.</summary>
    Careful,

    /// <summary>Aims at random from its seed.</summary>
    Blind,
}
