using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;

namespace Deadbounce.Game.Level.RouteProps;

/// <summary>A ladder up a climbing leg, stacked from two-unit pieces with a top piece last.</summary>
public sealed class Ladder : Component, IRouteProp
{
    public int height { get; set; }

    public int odds = 1;
    public Template? ladderPiece;
    public Template? ladderTopPiece;

    public Vector3 target => Transform.Position + new Vector3(0, height, 0);

    /// <summary>Kept with a chance of one in <see cref="odds"/>, then built.</summary>
    public void Create()
    {
        if (Rng.Range(0, odds) != 0)
        {
            Object.Destroy();
            return;
        }
        Object.Add(new BoxCollider { center = new Vector3(0, 0.5f, 0.5f), size = new Vector3(1, 1, 5) });
        var count = height / 2 + 1;
        for (var i = 0; i < count; i++)
        {
            var piece = i == count - 1 ? ladderTopPiece : ladderPiece;
            piece?.Clone(Transform).Transform.SetLocalPositionAndRotation(new Vector3(0, 2 * i, -4.5f), Quaternion.Identity);
        }
    }
}
