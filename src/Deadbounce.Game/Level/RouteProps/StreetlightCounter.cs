using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.RouteProps;

/// <summary>The light sign of a firing point: one quad that shows a cell of a square texture, a count of shots or the walk sign.</summary>
public sealed class StreetlightCounter : Component
{
    public Bounds lightBounds = new(Vector3.Zero, Vector3.One);
    public int divisions = 3;
    public Rect textureRect = Rect.Unit;

    private Mesh? _lightMesh;
    private Vector2[][] _uvSets = [];

    public int shownCell { get; private set; } = -1;

    protected override void WhenCreated() => Build();

    public void SetShot(int shot) => Show(Math.Clamp(shot, 0, divisions * divisions - 2));

    public void SetWalk() => Show(divisions * divisions - 1);

    /// <summary>Texture cell i lies in column i mod n and row i div n, rows counted from the bottom.</summary>
    public static Vector2[] CellUv(int i, int n, Rect r)
    {
        float c = i % n, row = i / n;
        Vector2 At(float u, float v) => new(r.X + r.Width * u / n, r.Y + r.Height * v / n);
        return [At(c, row + 1), At(c + 1, row + 1), At(c, row), At(c + 1, row)];
    }

    private void Build()
    {
        var c = lightBounds.Center;
        var e = lightBounds.Extents;
        _uvSets = new Vector2[divisions * divisions][];
        for (var i = 0; i < _uvSets.Length; i++)
            _uvSets[i] = CellUv(i, divisions, textureRect);
        _lightMesh = new Mesh("light_sign")
        {
            Vertices = [new(c.X - e.X, c.Y + e.Y, c.Z), new(c.X + e.X, c.Y + e.Y, c.Z), new(c.X - e.X, c.Y - e.Y, c.Z), new(c.X + e.X, c.Y - e.Y, c.Z)],
            Uv = _uvSets[^1],
            Triangles = [0, 1, 2, 2, 1, 3],
        };
        if (Get<MeshRenderer>() is { } renderer)
            renderer.sharedMesh = _lightMesh;
        SetWalk();
    }

    private void Show(int cell)
    {
        if (_lightMesh is null)
            return;
        shownCell = cell;
        _lightMesh.Uv = _uvSets[cell];
    }
}
