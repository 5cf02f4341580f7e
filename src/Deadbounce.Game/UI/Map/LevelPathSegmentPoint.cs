using System.Numerics;

namespace Deadbounce.Game.UI.Map;

/// <summary>One node's place on the map, in the layout's local space.</summary>
public sealed class LevelPathSegmentPoint
{
    public Vector2 position;
    public LevelPathSegmentPointType type;
}
