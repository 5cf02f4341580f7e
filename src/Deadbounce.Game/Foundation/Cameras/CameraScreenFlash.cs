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

    private static CameraScreenFlash? _instance;

    private IScreenOverlay? _flash;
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
        _flash = Get<ICameraView>()?.CreateOverlay(FlashObjectName, FlashShader, Color.White, FlashSortingOrder);
        if (_flash != null)
            _flash.visible = false;
    }

    protected override void AfterFrame()
    {
        if (_counter <= 0)
            return;
        _counter -= Time.DeltaTime;
        if (_counter <= 0 && _flash != null)
            _flash.visible = false;
    }

    protected override void WhenDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>A shorter flash during a longer one keeps the longer.</summary>
    public static void Flash(float duration)
    {
        if (_instance is not { Exists: true } flash)
            return;
        flash._counter = MathF.Max(flash._counter, duration);
        if (flash._counter > 0 && flash._flash != null)
            flash._flash.visible = true;
    }

    public static void StopFlash()
    {
        if (_instance is not { Exists: true } flash)
            return;
        flash._counter = 0;
        if (flash._flash != null)
            flash._flash.visible = false;
    }
}
