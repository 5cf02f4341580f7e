/*
 * Builds a chute downwards from its own position. The height must be set before Create, which
 * stacks the pieces by it, and target uses the same height to tell the path sampler where a slide
 * ends.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;

namespace Deadbounce.Game.Level.RouteProps;

/// <summary>A slide down a dropping leg: its mouth at the top, then two-unit tube pieces down to the landing.</summary>
public sealed class Chute : Component, IRouteProp
{
    public int height { get; set; }

    public int odds = 1;
    public Template? chutePiece;
    public Template? chuteTopPiece;

    public Vector3 target => Transform.Position - new Vector3(0, height, 0);

    public void Create()
    {
        // With odds of 1 the roll is always 0 and the chute stays; with 3 it stays one time in
        // three.
        if (Rng.Range(0, odds) != 0)
        {
            Object.Destroy();
            return;
        }
        Object.Add(new BoxCollider { center = new Vector3(0, -0.5f, 0.5f), size = new Vector3(1, 1, 2) });
        if (height < 2)
            return;
        // An odd height rounds down: 5 gives two pieces, at -2 and -4, the first being the top
        // piece.
        var count = height / 2;
        for (var i = 0; i < count; i++)
        {
            var piece = i == 0 ? chuteTopPiece : chutePiece;
            piece?.Clone(Transform).Transform.SetLocalPositionAndRotation(new Vector3(0, -2 * i - 2, -7), Quaternion.Identity);
        }
    }
}
