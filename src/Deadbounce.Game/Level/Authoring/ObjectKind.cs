namespace Deadbounce.Game.Level.Authoring;

/// <summary>Which record a map object is written as.</summary>
public enum ObjectKind
{
    plain,
    prop,
    wall,
    billboard,
    platform,
    text,
    vent,
    moving,
    door,
}
