/*
 * Places the camera's parent so that a firing point sits at the left of the play area, either at
 * once through FrameCamera or over time through AnimateToFiringPoint. The two side walls are
 * children of this component's object and move with it. One movement routine runs at a time.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Play.Level;

/// <summary>
/// Plain framing on the camera's parent: it stands at the firing point's column and carries the screen's two side
/// walls, which shots bounce off.
/// </summary>
public sealed class LevelFraming : Component, ILevelFraming
{
    public LevelBaseSettings? settings;

    private BoxCollider? _left;
    private BoxCollider? _right;
    private Routine? _move;

    public bool collidersActive
    {
        get => _left is { Enabled: true };
        set
        {
            if (_left is not null)
                _left.Enabled = value;
            if (_right is not null)
                _right.Enabled = value;
        }
    }

    protected override void WhenCreated()
    {
        var half = (settings?.physicalPlayAreaWidth ?? 66) / 2f;
        var height = settings?.physicalHeight ?? 40;
        // The walls are 1 thick, so the extra 0.5 puts their inner faces on the edge of the play
        // area: a width of 66 gives centres at -33.5 and 33.5 and faces at -33 and 33.
        _left = Wall("_leftWall", -half - 0.5f, height);
        _right = Wall("_rightWall", half + 0.5f, height);
    }

    public float FiringPointX(int gridIndex)
    {
        if (settings is not { } s)
            return 0;
        // Puts the left edge of the play area half a cell left of the firing point. With the point
        // at x = 10, scale 2 and width 66, the result is 10 + 33 - 1 = 42, and the edge is at 42 -
        // 33 = 9.
        return GridUtils.PositionAtIndex(s.width, s.height, gridIndex, s.scale).X + s.physicalPlayAreaWidth / 2f - s.scale / 2f;
    }

    public void FrameCamera(int gridIndex, Camera? camera, Transform cameraParent)
    {
        cameraParent.Position = new Vector3(FiringPointX(gridIndex), 0, 0);
        if (camera is not null)
        {
            var z = camera.Transform.Position.Z;
            camera.Transform.SetParent(cameraParent);
            camera.Transform.LocalPosition = new Vector3(0, 0, z);
        }
    }

    public void AnimateToFiringPoint(Transform cameraParent, int gridIndex, float duration, Func<float, float> ease, Action callback, Action<float>? progress)
    {
        // A move that is replaced stops before its end, so its callback does not run.
        _move?.Stop();
        _move = StartRoutine(Move(cameraParent, FiringPointX(gridIndex), duration, ease, callback, progress));
    }

    private IEnumerator Move(Transform t, float x, float duration, Func<float, float> ease, Action callback, Action<float>? progress)
    {
        var start = t.Position;
        var end = start with { X = x };
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            var k = Math.Clamp(elapsed / duration, 0, 1);
            // The lerp does not clamp, so an ease that exceeds 1, such as BackOut, carries the
            // camera past the end and back; progress gets the plain k.
            t.Position = Vector3.Lerp(start, end, ease(k));
            progress?.Invoke(k);
            yield return null;
        }
        // The last frame of the loop is still short of the end, so the exact position is set here.
        // A duration of 0 skips the loop and lands directly.
        t.Position = end;
        progress?.Invoke(1);
        callback();
    }

    private BoxCollider Wall(string name, float x, float height)
    {
        var wall = new SceneObject(name, Transform) { Layer = PhysicsLayers.SideWalls };
        wall.Transform.LocalPosition = new Vector3(x, 0, 0);
        return wall.Add(new BoxCollider { size = new Vector3(1, height, 10) });
    }
}
