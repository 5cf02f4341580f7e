using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>The block shown for one cell of the destructible grid: its mesh, colliders and pieces belong to the scene.</summary>
public interface IDestructibleBlock
{
    GridSpaceOrientation orientation { get; }

    /// <summary>Shows shape <paramref name="o"/> from collection <paramref name="collection"/>; breaks or cuts the block as the shape changes.</summary>
    void SetOrientation(GridSpaceOrientation o, Asset? collection);

    void StartTurn();

    void Rewind();
}
