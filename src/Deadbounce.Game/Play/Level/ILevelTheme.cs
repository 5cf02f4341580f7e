using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Play.Level;

/// <summary>What a level's theme gives its play: the route's props, the spawn door, the look of blocks, and the scenery around them.</summary>
public interface ILevelTheme
{
    Template? firePoint { get; }

    Template? blockade { get; }

    Template? spawnMarker { get; }

    /// <summary>The theme's own ladder and chute; none uses the packaged ones.</summary>
    Template? ladder => null;

    Template? chute => null;

    Asset? destructibleCollection { get; }

    Asset? destructibleCollectionDestroyed { get; }

    /// <summary>The grid's meshes and colliders (the colliders on the level layer); borders close the grid's sides.</summary>
    void BuildGrid(Grid grid, int segmentWidth, bool borders);

    /// <summary>Background, parallax strip, decorations and the ambient loop.</summary>
    void Dress(LevelManager manager, Camera? camera);
}
