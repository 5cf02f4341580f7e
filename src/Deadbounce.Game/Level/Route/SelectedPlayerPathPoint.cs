using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Tutorials;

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

    /// <summary>A fresh run of the area's tutorial queue, or none when the area has no tutorial.</summary>
    public ActiveTutorial? GetActiveTutorial(LevelManager levelManager) =>
        tutorial is TutorialQueue queue ? queue.GetActiveTutorial(levelManager) : null;
}
