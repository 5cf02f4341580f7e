namespace Deadbounce.Playtest.Tour;

/// <summary>
/// One stop of the tour: a name for its pictures and the way there from where the last stop left the game. The way
/// is a routine of the driver's steps (frames, taps, back key, pictures); it should leave the game on the menu.
/// </summary>
public sealed record TourStop(string name, Func<TourDriver, IEnumerable<object?>> visit);
