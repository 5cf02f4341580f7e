using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Level;

/// <summary>The camera framing of the level: where the camera stands for a firing point, and the screen's side walls.</summary>
public interface ILevelFraming
{
    bool collidersActive { get; set; }

    void FrameCamera(int gridIndex, Camera? camera, Transform cameraParent);

    /// <summary>Moves the camera to frame the firing point; <paramref name="ease"/> maps progress 0..1; the callback runs once at the end.</summary>
    void AnimateToFiringPoint(Transform cameraParent, int gridIndex, float duration, Func<float, float> ease, Action callback, Action<float>? progress);
}
