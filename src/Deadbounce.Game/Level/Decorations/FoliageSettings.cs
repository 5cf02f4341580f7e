using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Level.Decorations;

/// <summary>A theme's set of foliage templates: bushes, hedges and trees. It is data only; nothing places it by itself.</summary>
public sealed class FoliageSettings : Asset
{
    public Template[] foliagePrefabs = [];
}
