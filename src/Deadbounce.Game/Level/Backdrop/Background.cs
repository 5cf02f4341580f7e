using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Backdrop;

/// <summary>
/// The backdrop fixed to the camera: a graded sky and two layers that tile sideways and slide at a quarter and a half
/// of the camera's pace, so that the far one seems farthest. Offsets count in widths of one layer tile; a layer drawn
/// as a square tiles once per view height, and a wider one (so that a moon need not show twice) slides by its own
/// width at the same pace.
/// </summary>
public sealed class Background : Component
{
    public const float aspect = 1.77778f;
    public const float backRate = 0.25f;
    public const float frontRate = 0.5f;

    private Transform? _transform;
    private float _moveScale;
    private Vector2 _backLayerOffset;
    private Vector2 _frontLayerOffset;
    private Vector3 _lastPosition;
    private Transform? _backLayer;
    private Transform? _frontLayer;
    private float _viewHeight;
    private float _backTileWidth;
    private float _frontTileWidth;

    public Vector2 backLayerOffset => _backLayerOffset;

    public Vector2 frontLayerOffset => _frontLayerOffset;

    protected override void AfterFrame() => Scroll();

    /// <summary>Fills the camera's view; the far clip plane less half a unit holds the sky, the layers stand just before it.</summary>
    public void Create(Camera camera, Material sky, Sprite? back, Sprite? front)
    {
        _transform = Transform;
        _transform.SetParent(camera.Transform, false);
        _transform.LocalPosition = Vector3.Zero;
        var s = camera.orthographicSize;
        var z = camera.farClipPlane - 0.5f;
        Object.Add(new MeshRenderer { sharedMesh = ViewQuad(s, z), SharedMaterial = sky, sortingOrder = -3 });
        _viewHeight = _backTileWidth = _frontTileWidth = 2 * s;
        _backLayer = back is null ? null : Layer("back_layer", back, s, z - 0.1f, -2, out _backTileWidth);
        _frontLayer = front is null ? null : Layer("front_layer", front, s, z - 0.2f, -1, out _frontTileWidth);
        _moveScale = 0.5f / s;
        _lastPosition = _transform.Position;
    }

    /// <summary>Slides both layers by the camera's move since the last frame.</summary>
    public void Scroll()
    {
        if (_transform is null)
            return;
        var position = _transform.Position;
        var d = (position.X - _lastPosition.X) * _moveScale;
        _lastPosition = position;
        _backLayerOffset.X = Frac(_backLayerOffset.X + backRate * d * _viewHeight / _backTileWidth);
        _frontLayerOffset.X = Frac(_frontLayerOffset.X + frontRate * d * _viewHeight / _frontTileWidth);
        if (_backLayer is not null)
            _backLayer.LocalPosition = _backLayer.LocalPosition with { X = -_backLayerOffset.X * _backTileWidth };
        if (_frontLayer is not null)
            _frontLayer.LocalPosition = _frontLayer.LocalPosition with { X = -_frontLayerOffset.X * _frontTileWidth };
    }

    public static Mesh ViewQuad(float s, float z) => new("background")
    {
        Vertices = [new(-aspect * s, s, z), new(aspect * s, s, z), new(-aspect * s, -s, z), new(aspect * s, -s, z)],
        Uv = [new(0, 1), new(aspect, 1), new(0, 0), new(aspect, 0)],
        Triangles = [0, 1, 2, 2, 1, 3],
    };

    private static float Frac(float v) => v - MathF.Floor(v);

    /// <summary>Enough tiles, each as tall as the view, to cover it at any offset within one tile.</summary>
    private Transform Layer(string name, Sprite sprite, float s, float z, int order, out float width)
    {
        var layer = new SceneObject(name, Transform);
        layer.Transform.LocalPosition = new Vector3(0, 0, z);
        var height = sprite.Size.Y;
        var scale = 2 * s / height;
        width = sprite.Size.X * scale;
        var count = (int)MathF.Ceiling(2 * aspect * s / width) + 2;
        var tile = SpriteMeshes.Quad(sprite);
        var pieces = new List<MeshPiece>();
        for (var i = 0; i < count; i++)
        {
            var x = -aspect * s + (i + 0.5f) * width;
            var centreOffset = (0.5f - sprite.Pivot.X) * sprite.Size.X * scale;
            var bottom = -s + sprite.Pivot.Y * sprite.Size.Y * scale;
            pieces.Add(new MeshPiece(tile, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x - centreOffset, bottom, 0)));
        }
        layer.Add(new MeshRenderer
        {
            sharedMesh = Mesh.Combine(pieces, true, name),
            SharedMaterial = SpriteMeshes.PageMaterial(sprite, name, RenderQueue.Background),
            sortingOrder = order,
        });
        return layer.Transform;
    }
}
