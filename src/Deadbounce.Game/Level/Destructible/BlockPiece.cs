using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>
/// A chunk that flies off a breaking block: a tumbling body that shows its share of the block's face, cut from the
/// whole block's quad between the authored fractions, so it wears whichever look the block had when it broke.
/// </summary>
public sealed class BlockPiece : Component, IPieceBody
{
    public float fromX;
    public float toX = 1;
    public float fromY;
    public float toY = 1;

    private Body? _body;
    private MeshRenderer? _renderer;

    protected override void WhenCreated()
    {
        _body = Get<Body>();
        _renderer = Get<MeshRenderer>();
    }

    public void AddImpulse(Vector3 impulse)
    {
        if ((_body ??= Get<Body>()) is not { } body)
            return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.AddForce(impulse, ForceMode.Impulse);
        // A little spin, so that the chunk tumbles rather than slides.
        body.AddTorque(new Vector3(0, 0, impulse.X * -0.4f), ForceMode.Impulse);
    }

    /// <summary>Shows this piece's part of a whole-cell quad (four corners: lower left, lower right, upper left, upper right).</summary>
    public void Show(Mesh? whole, Material? material)
    {
        if ((_renderer ??= Get<MeshRenderer>()) is not { } renderer)
            return;
        renderer.SharedMaterial = material;
        renderer.sharedMesh = whole is { VertexCount: 4 } ? Cut(whole) : null;
    }

    private Mesh Cut(Mesh whole)
    {
        var v = whole.Vertices;
        var uv = whole.Uv;
        Vector3 P(float x, float y) => Vector3.Lerp(Vector3.Lerp(v[0], v[1], x), Vector3.Lerp(v[2], v[3], x), y);
        Vector2 U(float x, float y) => Vector2.Lerp(Vector2.Lerp(uv[0], uv[1], x), Vector2.Lerp(uv[2], uv[3], x), y);
        // The piece turns about its own centre, so its quad is laid around it.
        var centre = P((fromX + toX) / 2, (fromY + toY) / 2);
        return new Mesh(whole.Name + "_piece")
        {
            Vertices = [P(fromX, fromY) - centre, P(toX, fromY) - centre, P(fromX, toY) - centre, P(toX, toY) - centre],
            Uv = [U(fromX, fromY), U(toX, fromY), U(fromX, toY), U(toX, toY)],
            Triangles = [0, 2, 1, 2, 3, 1],
        };
    }
}
