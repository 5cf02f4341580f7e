using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Cameras;

/// <summary>A white full-screen flash on its camera, for muzzle flashes and explosions.</summary>
public sealed class CameraScreenFlash : Component
{
    private const string FlashObjectName = "flash";
    private const string FlashShader = "Color/Overlay";
    private const int FlashSortingOrder = 2;
    private const float InFrontOfNearPlane = 0.1f;

    private static CameraScreenFlash? _instance;

    private SceneObject? _flash;
    private float _counter;

    protected override void WhenCreated()
    {
        if (_instance is { Exists: true } && _instance != this)
        {
            Destroy();
            return;
        }
        _instance = this;
        // Without a camera there is nothing to draw on; flash requests then show nothing.
        if (Get<Camera>() is { } camera)
            _flash = BuildFlash(camera);
    }

    protected override void AfterFrame()
    {
        if (_counter <= 0)
            return;
        _counter -= Time.DeltaTime;
        if (_counter <= 0)
            _flash?.SetActive(false);
    }

    protected override void WhenDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    internal SceneObject? flashObject => _flash;

    /// <summary>A shorter flash during a longer one keeps the longer.</summary>
    public static void Flash(float duration)
    {
        if (_instance is not { Exists: true } flash)
            return;
        flash._counter = MathF.Max(flash._counter, duration);
        if (flash._counter > 0)
            flash._flash?.SetActive(true);
    }

    public static void StopFlash()
    {
        if (_instance is not { Exists: true } flash)
            return;
        flash._counter = 0;
        flash._flash?.SetActive(false);
    }

    /// <summary>A quad over the whole view just in front of the near plane, in the camera's own space.</summary>
    private SceneObject BuildFlash(Camera camera)
    {
        var depth = camera.nearClipPlane + InFrontOfNearPlane;
        Vector3 Corner(float x, float y) => Transform.InverseTransformPoint(camera.ViewportToWorldPoint(new Vector3(x, y, depth)));
        var mesh = new Mesh(FlashObjectName)
        {
            Vertices = [Corner(0, 0), Corner(1, 1), Corner(0, 1), Corner(1, 0)],
            Uv = [new(0, 0), new(1, 1), new(0, 1), new(1, 0)],
            Triangles = [0, 2, 1, 0, 1, 3],
        };
        var flash = new SceneObject(FlashObjectName, Transform);
        flash.Transform.LocalPosition = Vector3.Zero;
        flash.Add(new MeshRenderer
        {
            sharedMesh = mesh,
            sharedMaterials = [new Material(FlashShader) { Color = Color.White }],
            sortingOrder = FlashSortingOrder,
        });
        flash.SetActive(false);
        return flash;
    }
}
