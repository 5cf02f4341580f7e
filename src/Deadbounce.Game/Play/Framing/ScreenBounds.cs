using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Play.Framing;

/// <summary>
/// Frames the camera on the play area of a firing point and keeps an invisible wall at each side of it, so that shots
/// and loose props stay on screen. The firing point stands one and a half cells in from the frame's left edge.
/// </summary>
public sealed class ScreenBounds
{
    public const string collidersName = "colliders";
    public const float farClipPlane = 70;
    public const float cameraDistance = -20;

    public Bounds bounds;

    private readonly Transform _colliders;
    private readonly LevelSpawns? _spawns;
    private readonly LevelBaseSettings? _settings;
    private Ribbonlane.TweenReference _animateFiringPointReference;

    public ScreenBounds(LevelBaseSettings s, int layer)
        : this(null, s, new Vector3(s.physicalPlayAreaWidth / 2f, s.physicalPlayAreaHeight / 2f, 0.5f), layer)
    {
    }

    /// <summary>Frames the older spawn layout, whose play area is one and a half moves of the player to either side.</summary>
    public ScreenBounds(LevelSpawns s, int playerMoveDistance, int layer)
        : this(s, s.settings, new Vector3(playerMoveDistance * s.scale * 1.5f, s.height * s.scale / 2f, 0.5f), layer)
    {
    }

    private ScreenBounds(LevelSpawns? spawns, LevelBaseSettings? settings, Vector3 extents, int layer)
    {
        _spawns = spawns;
        _settings = settings;
        bounds = new Bounds(Vector3.Zero, extents * 2);
        var colliders = new SceneObject(collidersName);
        colliders.Add(new Body { isKinematic = true });
        _colliders = colliders.Transform;
        Wall("left", -(extents.X + scale / 2f), extents, scale, layer);
        Wall("right", extents.X + scale / 2f, extents, scale, layer);
    }

    private int scale => _spawns?.scale ?? _settings?.scale ?? 1;

    private int gridWidth => _spawns?.width ?? _settings?.width ?? 0;

    private int gridHeight => _spawns?.height ?? _settings?.height ?? 0;

    private float playAreaAspect => _settings?.playAreaAspect ?? bounds.Extents.X / bounds.Extents.Y;

    public bool collidersActive
    {
        get => _colliders.Object.ActiveSelf;
        set => _colliders.Object.SetActive(value);
    }

    public Transform colliders => _colliders;

    public bool animating => _animateFiringPointReference.active;

    /// <summary>Puts the camera 20 units before the frame's centre, sized so that the whole frame shows.</summary>
    public void FrameCamera(int ind, Engine.Rendering.Camera cam, Transform parent)
    {
        FrameFiringPoint(ind);
        cam.farClipPlane = farClipPlane;
        parent.Position = new Vector3(bounds.Center.X, bounds.Center.Y, 0);
        cam.Transform.SetParent(parent, false);
        cam.Transform.LocalPosition = new Vector3(0, 0, cameraDistance);
        var extents = bounds.Extents;
        cam.orthographicSize = cam.Aspect > playAreaAspect ? extents.Y : extents.X / cam.Aspect;
        _colliders.SetParent(parent, true);
    }

    public void FrameFiringPoint(int ind) =>
        FramePlayerPosition(GridUtils.PositionAtIndex(gridWidth, gridHeight, ind, scale));

    public void FrameFiringPoint(GridPoint p) =>
        FramePlayerPosition(GridUtils.PositionAtPoint(gridWidth, gridHeight, p, scale));

    public void FramePlayerPosition(Vector3 point)
    {
        var x = point.X + bounds.Extents.X - 1.5f * scale;
        bounds = new Bounds(new Vector3(x, 0, 0), bounds.Size);
        _colliders.Position = new Vector3(x, 0, 0);
    }

    /// <summary>Moves the camera's parent to frame another firing point; a move still running is dropped without its callback.</summary>
    public void AnimateToFiringPoint(Transform t, int ind, float time, Func<float, float, float>? easing, Action? callback)
    {
        _animateFiringPointReference.stop(false);
        var x = CellX(ind) + bounds.Extents.X - 1.5f * scale;
        Ribbonlane.init();
        _animateFiringPointReference = Ribbonlane.instance!.positionTo(t, time, new Vector3(x, 0, 0), 0, easing)
            .setCompletionHandler(callback).getReference();
    }

    private float CellX(int ind) => _settings is { } s
        ? GridUtils.PositionAtIndex(s.width, s.height, ind, s.scale).X
        : GridUtils.PositionAtIndex(gridWidth, gridHeight, ind, scale).X;

    public void DestroyColliders() => _colliders.Object.DestroyNow();

    private void Wall(string name, float x, Vector3 extents, float scale, int layer)
    {
        var wall = new SceneObject(name, _colliders) { Layer = layer };
        wall.Transform.LocalPosition = new Vector3(x, 0, 0);
        wall.Add(new BoxCollider { size = new Vector3(scale, 2 * extents.Y, 5) });
    }
}
