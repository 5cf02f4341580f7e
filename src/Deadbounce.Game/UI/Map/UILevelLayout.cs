using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Paths;
using Deadbounce.Game.Level.Catalogue;
using MenuController = Deadbounce.Game.Meta.Menu.Menu;

namespace Deadbounce.Game.UI.Map;

/// <summary>The map's layout: its stretches of path, each with its level and gate nodes, made at the first frame.</summary>
public sealed class UILevelLayout : Component
{
    public MenuController? manager;
    public Template? levelButton;
    public Template? gateButton;
    public LevelPathSegment[] segments = [];
    public float pointScale = 20;

    protected override void WhenStarted()
    {
        if (levelButton is null || gateButton is null)
            return;
        foreach (var segment in segments)
            segment.CreateLevels(Transform, manager, levelButton, gateButton);
    }

    /// <summary>Authoring: one segment for every path below the layout, in order.</summary>
    public void FindSegments() =>
        segments = [.. Object.GetAllInChildren<PathLayout>().Select(p => new LevelPathSegment { path = p })];

    /// <summary>Authoring: places one segment's points from the catalogue's gates; nothing without a catalogue.</summary>
    public void SampleSegment(int index)
    {
        if (index < 0 || index >= segments.Length || LevelsDirectory.LoadDirectory() is not { } directory)
            return;
        segments[index].CreatePoints(Transform, directory._gates);
    }

    /// <summary>Authoring view: white spheres for levels, cyan for gates.</summary>
    public void DrawAuthoringView()
    {
        foreach (var segment in segments)
        {
            foreach (var point in segment.points)
            {
                var world = Transform.TransformPoint(new System.Numerics.Vector3(point.position, 0));
                DebugDraw.Sphere(world, pointScale, point.type == LevelPathSegmentPointType.GATE ? new Color(0, 1, 1) : Color.White);
            }
        }
    }
}
