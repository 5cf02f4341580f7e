using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Framing;

/// <summary>The level's framing by the screen's bounds: the camera frames a firing point and the bounds' side walls go with it.</summary>
public sealed class ScreenBoundsFraming : ILevelFraming
{
    public readonly ScreenBounds bounds;

    public ScreenBoundsFraming(LevelBaseSettings settings, int layer) => bounds = new ScreenBounds(settings, layer);

    public bool collidersActive
    {
        get => bounds.collidersActive;
        set => bounds.collidersActive = value;
    }

    public void FrameCamera(int gridIndex, Camera? camera, Transform cameraParent)
    {
        if (camera is not null)
        {
            bounds.FrameCamera(gridIndex, camera, cameraParent);
            return;
        }
        bounds.FrameFiringPoint(gridIndex);
        cameraParent.Position = bounds.bounds.Center with { Z = 0 };
        bounds.colliders.SetParent(cameraParent, true);
    }

    public void AnimateToFiringPoint(Transform cameraParent, int gridIndex, float duration, Func<float, float> ease, Action callback, Action<float>? progress)
    {
        bounds.AnimateToFiringPoint(cameraParent, gridIndex, duration, (t, d) =>
        {
            var k = d <= 0 ? 1 : Math.Clamp(t / d, 0, 1);
            progress?.Invoke(k);
            return ease(k);
        }, () =>
        {
            // The walls ride on the camera's parent; the bounds follow the frame it arrived at.
            bounds.bounds = new Bounds(cameraParent.Position with { Z = 0 }, bounds.bounds.Size);
            progress?.Invoke(1);
            callback();
        });
    }
}
