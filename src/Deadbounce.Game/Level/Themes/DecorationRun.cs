using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Themes;

/// <summary>A row of cells a decoration may use: its first cell and the cells from its first centre to its last.</summary>
public readonly record struct DecorationRun(GridPoint start, int span);
