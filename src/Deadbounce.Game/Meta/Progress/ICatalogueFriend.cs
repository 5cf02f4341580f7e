namespace Deadbounce.Game.Meta.Progress;

/// <summary>A built-in friend of the catalogue.</summary>
public interface ICatalogueFriend
{
    int id { get; }

    string name { get; }

    /// <summary>The resource name of the friend's picture.</summary>
    string image { get; }
}
