namespace Deadbounce.Engine.Animation;

/// <summary>
/// One animated value of a clip: a bone found by its slash-separated path below the player's object
/// ("" is that object itself), what it drives, and the curve over clip time.
/// </summary>
public sealed record ClipCurve(string Path, ClipProperty Property, Curve Curve, string PropertyName = "");
