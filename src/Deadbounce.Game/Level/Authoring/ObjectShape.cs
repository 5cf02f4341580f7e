namespace Deadbounce.Game.Level.Authoring;

/// <summary>How map cells of one object letter group into objects.</summary>
public enum ObjectShape
{
    /// <summary>Every cell is its own object.</summary>
    cell,

    /// <summary>A horizontal run of the letter is one object, as wide as the run.</summary>
    run,

    /// <summary>A rectangle of the letter is one object, as wide and high as the rectangle.</summary>
    area,
}
