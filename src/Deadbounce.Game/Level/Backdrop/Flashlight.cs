/*
 * Keeps a list of the box colliders inside the trigger and, after each frame, turns each into a
 * flat quad stretched away from the light. Caster i of the list owns the four vertices from 4 * i,
 * and the triangles over them are built once in WhenCreated. Cast fills the vertex array and hands
 * the mesh a copy; unused slots stay at zero and cover no area.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Backdrop;

/// <summary>
/// A light placed in a scene by hand that throws a long shadow quad away from itself behind every box collider in its
/// trigger, at most <see cref="shadowCount"/> of them.
/// </summary>
public sealed class Flashlight : Component, ITriggerHandler
{
    public const int shadowCount = 40;
    public const float shadowLength = 1000;

    public Material? shadowMaterial;

    private Mesh? _shadowMesh;
    private readonly List<BoxCollider> _boxCasters = new(shadowCount);
    private readonly Vector3[] _shadowVerts = new Vector3[shadowCount * 4];

    public IReadOnlyList<BoxCollider> casters => _boxCasters;

    public Vector3[] shadowVertices => _shadowVerts;

    protected override void WhenCreated()
    {
        var triangles = new int[shadowCount * 6];
        for (var q = 0; q < shadowCount; q++)
        {
            // Vertices v and v + 1 are the near and far end of one shadow edge, v + 2 and v + 3 of
            // the other, so quad 1 uses 4, 5, 6 and 5, 7, 6.
            var v = 4 * q;
            triangles[6 * q] = v;
            triangles[6 * q + 1] = v + 1;
            triangles[6 * q + 2] = v + 2;
            triangles[6 * q + 3] = v + 1;
            triangles[6 * q + 4] = v + 3;
            triangles[6 * q + 5] = v + 2;
        }
        _shadowMesh = new Mesh("flashlight_shadows") { Vertices = (Vector3[])_shadowVerts.Clone(), Triangles = triangles };
        Object.Add(new MeshRenderer { sharedMesh = _shadowMesh, SharedMaterial = shadowMaterial });
    }

    public void WhenTriggerEntered(Collider other)
    {
        // The vertex array has no slot for casters past the limit, and a box is listed once even
        // if it enters again.
        if (_boxCasters.Count < shadowCount && other is BoxCollider box && !_boxCasters.Contains(box))
            _boxCasters.Add(box);
    }

    public void WhenTriggerExited(Collider other)
    {
        if (other is not BoxCollider box || !_boxCasters.Remove(box))
            return;
        // Removal moves later casters down a slot, so the slot to blank is the one past the new
        // end: with 3 left, vertices 12 to 15.
        for (var k = 0; k < 4; k++)
            _shadowVerts[4 * _boxCasters.Count + k] = Vector3.Zero;
        // Cast returns early without casters, so the last shadow has to leave the mesh here.
        if (_boxCasters.Count == 0 && _shadowMesh is not null)
            _shadowMesh.Vertices = (Vector3[])_shadowVerts.Clone();
    }

    protected override void AfterFrame() => Cast();

    /// <summary>Places the light in the play plane facing away from the viewer and lays one quad behind each caster.</summary>
    public void Cast()
    {
        // PlaceQuad reads this transform, so it is settled before the loop: at the parent, then at
        // world depth zero.
        Transform.LocalPosition = Vector3.Zero;
        Transform.Position = Transform.Position with { Z = 0 };
        Transform.Rotation = Quaternion.Identity;
        if (_boxCasters.Count == 0)
            return;
        for (var i = 0; i < _boxCasters.Count; i++)
            PlaceQuad(i, _boxCasters[i]);
        if (_shadowMesh is not null)
            _shadowMesh.Vertices = (Vector3[])_shadowVerts.Clone();
    }

    /// <summary>The two corners of the box that bound its silhouette as seen from the light, stretched away from it.</summary>
    public static (Vector2 a, Vector2 b) SilhouetteCorners(Vector3 light, Vector3 centre, Vector3 half)
    {
        // Finds which of nine zones around the box holds the light. A light at (-5, 0) and a box
        // of half size (1, 1) at the origin give (0, 1), hence the left corners (-1, 1) and (-1,
        // -1). Zone (1, 1), inside the box, gives equal corners and an empty quad.
        var column = light.X < centre.X - half.X ? 0 : light.X < centre.X + half.X ? 1 : 2;
        var row = light.Y < centre.Y - half.Y ? 0 : light.Y < centre.Y + half.Y ? 1 : 2;
        float x = half.X, y = half.Y;
        return (column, row) switch
        {
            (0, 2) => (new(x, y), new(-x, -y)),
            (0, 1) => (new(-x, y), new(-x, -y)),
            (0, 0) => (new(-x, y), new(x, -y)),
            (1, 2) => (new(x, y), new(-x, y)),
            (1, 0) => (new(-x, -y), new(x, -y)),
            (2, 2) => (new(x, -y), new(-x, y)),
            (2, 1) => (new(x, -y), new(x, y)),
            (2, 0) => (new(-x, -y), new(x, y)),
            _ => (Vector2.Zero, Vector2.Zero),
        };
    }

    private void PlaceQuad(int i, BoxCollider box)
    {
        // In the box's own space its sides follow the axes, however the box is turned.
        var light = box.Transform.InverseTransformPoint(Transform.Position);
        var half = box.size / 2;
        var (a2, b2) = SilhouetteCorners(light, box.center, half);
        var a = new Vector3(box.center.X + a2.X, box.center.Y + a2.Y, 0);
        var b = new Vector3(box.center.X + b2.X, box.center.Y + b2.Y, 0);
        var da = Direction(a - light);
        var db = Direction(b - light);
        // Takes points from box space through world space into the light's space.
        var m = box.Transform.LocalToWorld * Transform.WorldToLocal;
        _shadowVerts[4 * i] = Flat(Vector3.Transform(a, m));
        _shadowVerts[4 * i + 1] = Flat(Vector3.Transform(a + shadowLength * da, m));
        _shadowVerts[4 * i + 2] = Flat(Vector3.Transform(b, m));
        _shadowVerts[4 * i + 3] = Flat(Vector3.Transform(b + shadowLength * db, m));
    }

    private static Vector3 Direction(Vector3 v) => v.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(v);

    private static Vector3 Flat(Vector3 v) => v with { Z = 0 };
}
