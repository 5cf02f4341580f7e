using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Route;

/// <summary>One firing point of the route chosen at level start, with the walk on to the next.</summary>
public sealed class SelectedPlayerPathPoint
{
    public Vector3 position;
    public int gridIndex;
    public int shots;
    public int pointIndex;
    public SelectedPlayerPathMovePoint[] movePoints = [];
    public Asset? tutorial;
    public SceneObject? firingPoint;
}
