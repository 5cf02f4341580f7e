using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Level.Themes;

/// <summary>What a decoration reads of the level it dresses: the block grid, its dimensions and the walls and platforms placed in it.</summary>
public sealed class DecorationContext
{
    public Grid grid;
    public LevelBaseSettings settings;
    public IReadOnlyList<Wall> walls = [];
    public IReadOnlyList<PassthroughPlatform> platforms = [];

    public DecorationContext(Grid grid, LevelBaseSettings settings)
    {
        this.grid = grid;
        this.settings = settings;
    }
}
