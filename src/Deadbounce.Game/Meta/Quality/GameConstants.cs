namespace Deadbounce.Game.Meta.Quality;

/// <summary>Kept empty: a home for game-wide constants that have none yet.</summary>
public sealed class GameConstants
{
}
