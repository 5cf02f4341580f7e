namespace Deadbounce.Game.UI.Map;

/// <summary>What stands at a point of the map's path: a level node or a gate node.</summary>
public enum LevelPathSegmentPointType
{
    LEVEL = 0,
    GATE = 1,
}
