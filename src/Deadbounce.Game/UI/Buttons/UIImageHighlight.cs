using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>
/// Draws attention to an image: a square band of its height sweeps across it along the sheen
/// curve while the pulse curve swells it, both on real time so that they run while play is stopped.
/// The band is placed by a matrix that the image's own copy of its material hands to its shader.
/// </summary>
public class UIImageHighlight : Component
{
    public const string VertexTransformProperty = "_VertexTransform";

    public Image? image;
    public bool highlighted;
    public Curve sheenAnimation = Curve.Linear(0, 0, 1, 1);
    public Curve pulseAnimation = Curve.Constant(0, 1, 1);

    protected bool _ignoreHighlight;
    protected Transform? _canvasTransform;
    protected Material? _imageMaterial;
    protected LayoutRect? _transform;

    /// <summary>The inverse of the band's placement, as last handed to the material.</summary>
    public Matrix4x4 vertexTransform { get; private set; } = Matrix4x4.Identity;

    protected override void WhenCreated()
    {
        if (image?.MaterialForDrawing is Material shared)
        {
            _imageMaterial = new Material(shared);
            image.material = _imageMaterial;
        }
        _transform = image?.Rect;
        if (_transform is null)
            return;
        _canvasTransform = _transform.Object.Parent?.GetInParent<Canvas>()?.Transform;
        if (_canvasTransform is null)
            Log.Warning("No canvas parent for button: " + Name);
        sheenAnimation.preWrap = sheenAnimation.postWrap = CurveWrap.Loop;
        pulseAnimation.preWrap = pulseAnimation.postWrap = CurveWrap.Loop;
    }

    protected override void EveryFrame()
    {
        if (_canvasTransform is not null)
            UpdateHighlight();
    }

    protected void UpdateHighlight()
    {
        if (_transform is null || _canvasTransform is null)
            return;
        var sheen = 0f;
        var pulse = 1f;
        if (highlighted && !_ignoreHighlight)
        {
            sheen = sheenAnimation.Evaluate(Time.UnscaledNow);
            pulse = pulseAnimation.Evaluate(Time.UnscaledNow);
        }
        var rect = _transform.Rect;
        var scaleY = _transform.LocalScale.Y;
        var height = rect.Height * scaleY;
        var p = _canvasTransform.InverseTransformPoint(_transform.Position);
        var translation = new Vector3(p.X + (rect.Min.X - height) + sheen * (height + rect.Width), p.Y + rect.Min.Y * scaleY, 0);
        var band = Matrix4x4.CreateScale(height, height, 1) * Matrix4x4.CreateFromQuaternion(_transform.Rotation) * Matrix4x4.CreateTranslation(translation);
        vertexTransform = Matrix4x4.Invert(band, out var inverse) ? inverse : Matrix4x4.Identity;
        _imageMaterial?.SetMatrix(VertexTransformProperty, vertexTransform);
        _transform.LocalScale = new Vector3(pulse, pulse, pulse);
    }
}
