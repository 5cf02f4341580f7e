/*
 * Decides by chance at creation whether a box stays, and if so gives its renderer the mesh for its
 * width and height. The two size setters clamp against each other and resize the collider when the
 * value changes.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Backdrop;

/// <summary>
/// A decorative box placed in a scene by hand: it stays only with a chance of one in <see cref="odds"/>, and takes the
/// mesh made for its size, up to 5 by 5 or a 6 by 1 plank.
/// </summary>
public sealed class Platform : Component
{
    public Mesh[] meshesWidth1 = [];
    public Mesh[] meshesWidth2 = [];
    public Mesh[] meshesWidth3 = [];
    public Mesh[] meshesWidth4 = [];
    public Mesh[] meshesWidth5 = [];
    public Mesh? mesh6x1;
    public int odds = 1;

    private int _width = 1;
    private int _height = 1;

    public int width
    {
        get => _width;
        set
        {
            // Only a box one cell high may be 6 wide, so 8 becomes 6 at height 1 and 5 at height
            // 2; zero and below become 1.
            var w = value <= 0 ? 1 : Math.Min(value, _height == 1 ? 6 : 5);
            if (w == _width)
                return;
            _width = w;
            SetCollider();
        }
    }

    public int height
    {
        get => _height;
        set
        {
            var h = value <= 0 ? 1 : Math.Min(value, _width == 1 ? 6 : 5);
            if (h == _height)
                return;
            _height = h;
            SetCollider();
        }
    }

    public Mesh? mesh
    {
        get
        {
            var set = _width switch
            {
                1 => meshesWidth1,
                2 => meshesWidth2,
                3 => meshesWidth3,
                4 => meshesWidth4,
                5 => meshesWidth5,
                _ => null,
            };
            if (set is null)
                return mesh6x1;
            // Each set is ordered by height from 1, and a height beyond its end gives null.
            return _height - 1 < set.Length ? set[_height - 1] : null;
        }
    }

    protected override void WhenCreated()
    {
        // With odds of 1 the draw can only be 0, so the box stays.
        if (Rng.Range(0, odds) != 0)
        {
            Object.SetActive(false);
            Object.Destroy();
            return;
        }
        if (Get<MeshRenderer>() is { } renderer)
            renderer.sharedMesh = mesh;
        SetCollider();
    }

    public void SetCollider()
    {
        if (Get<BoxCollider>() is { } box)
            box.size = new Vector3(_width, _height, 4);
    }
}
