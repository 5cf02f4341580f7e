using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// An orthographic view along the object's forward axis (+z unrotated). <see cref="orthographicSize"/> is half the
/// view's height in world units. Screen pixels and viewport points start bottom-left; a screen point's z is the
/// distance in front of the camera. Cameras draw in order of <see cref="depth"/>, lowest first.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float orthographicSize = 5;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int cullingMask = ~0;

    public float depth;
    public CameraClear clearFlags = CameraClear.Color;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>The part of the picture this camera fills, in viewport units.</summary>
    public Rect rect = Rect.Unit;

    private static readonly List<Camera> _enabled = new();

    static Camera() => Runtime.OnReset(static () => _enabled.Clear());

    /// <summary>Enabled cameras in drawing order.</summary>
    public static IReadOnlyList<Camera> AllEnabled => _enabled;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in _enabled)
            {
                if (c.Object.Tag == MainCameraTag)
                    return c;
            }
            return _enabled.Count > 0 ? _enabled[0] : null;
        }
    }

    /// <summary>The camera's rectangle in picture pixels.</summary>
    public Rect PixelRect => new(rect.X * Screen.Width, rect.Y * Screen.Height, rect.Width * Screen.Width, rect.Height * Screen.Height);

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0 ? 1 : r.Width / r.Height;
        }
    }

    /// <summary>Half the view's width in world units.</summary>
    public float HalfWidth => orthographicSize * Aspect;

    /// <summary>World to the camera's own space (x right, y up, z forward), ignoring the object's scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space: x and y to -1..1 across the view, z from near (-1) to far (1).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var halfW = MathF.Max(HalfWidth, 1e-6f);
            var halfH = MathF.Max(orthographicSize, 1e-6f);
            var range = MathF.Max(farClipPlane - nearClipPlane, 1e-6f);
            var m = Matrix4x4.Identity;
            m.M11 = 1 / halfW;
            m.M22 = 1 / halfH;
            m.M33 = 2 / range;
            m.M43 = -(farClipPlane + nearClipPlane) / range;
            return m;
        }
    }

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>The box of camera space that the camera sees.</summary>
    public Bounds ViewBoxInCameraSpace => Bounds.FromMinMax(
        new Vector3(-HalfWidth, -orthographicSize, nearClipPlane),
        new Vector3(HalfWidth, orthographicSize, farClipPlane));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCameraMatrix);
        return new Vector3(0.5f + c.X / (2 * HalfWidth), 0.5f + c.Y / (2 * orthographicSize), c.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var c = new Vector3((viewport.X - 0.5f) * 2 * HalfWidth, (viewport.Y - 0.5f) * 2 * orthographicSize, viewport.Z);
        var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        return Vector3.Transform(c, pose);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Width == 0 ? 0 : (screen.X - r.X) / r.Width, r.Height == 0 ? 0 : (screen.Y - r.Y) / r.Height, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The world box that the view covers, for an unrotated camera exactly; otherwise the box around it.</summary>
    public Bounds ViewBounds()
    {
        Matrix4x4.Invert(WorldToCameraMatrix, out var cameraToWorld);
        return ViewBoxInCameraSpace.Transformed(cameraToWorld);
    }

    protected internal override void WhenEnabled()
    {
        if (!_enabled.Contains(this))
            _enabled.Add(this);
        SortCameras();
    }

    protected internal override void WhenDisabled() => _enabled.Remove(this);

    /// <summary>Puts enabled cameras in depth order; drawing does it every frame, so a changed depth counts at once.</summary>
    public static void SortCameras()
    {
        // Insertion sort keeps cameras of equal depth in the order they were enabled.
        for (var i = 1; i < _enabled.Count; i++)
        {
            var c = _enabled[i];
            var j = i - 1;
            while (j >= 0 && _enabled[j].depth > c.depth)
            {
                _enabled[j + 1] = _enabled[j];
                j--;
            }
            _enabled[j + 1] = c;
        }
    }
}
