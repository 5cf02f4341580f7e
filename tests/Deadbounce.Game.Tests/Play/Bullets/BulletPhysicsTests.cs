/*
 * Fires a projectile built from a template along +X at a thin wall and follows its body one 0.02 s
 * step at a time. Physics and the bullet registry are set up first, then the wall, then the shot.
 * The first step is checked for an exact position; the following ones only feed a running maximum,
 * which must end close to the wall's near side.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Bullets;

/// <summary>The thrown projectile against a thin wall: fast enough to cross it within one physics step.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BulletPhysicsTests
{
    private const float WallX = 8;
    private const float WallThickness = 0.1f;
    private const float Radius = 0.2f;

    [Theory]
    [InlineData(30)]
    [InlineData(80)]
    [InlineData(140)]
    public void A_fast_thrown_projectile_stops_at_a_thin_wall_and_its_launch_step_is_left_alone(float speed)
    {
        using var scope = new RuntimeScope();
        Physics.Install();
        BulletBase.Initialize();
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(WallX, 0, 0);
        wall.Add(new BoxCollider { size = new Vector3(WallThickness, 10, 5) });
        var thrown = Template.Build("blob", b =>
        {
            b.Layer = PhysicsLayers.Debris;
            b.Add(new SphereCollider { radius = Radius });
            b.Add(new Body { mass = 0.2f });
            b.Add(new BulletPhysics { force = speed, gravity = Vector3.Zero, duration = 5 });
        }).Clone().Get<BulletPhysics>()!;
        var body = thrown.Get<Body>()!;

        thrown.Fire(Vector3.Zero, Vector3.UnitX, new Bounds(Vector3.Zero, new Vector3(100, 100, 10)));
        Runtime.Tick(0.02f);
        // The launch step has moved the body no distance yet when it is checked: there is nothing to sweep.
        Assert.Equal(1 + speed * 0.02f, body.Position.X, 3);
        // The maximum is kept, not the last position, because the body may rebound from the wall
        // and end far from it.
        var furthest = body.Position.X;
        // Forty steps are 0.8 s, in which even the slowest shot would cover 24 units unhindered,
        // so staying below 8 can only be the wall's doing.
        for (var i = 0; i < 40; i++)
        {
            Runtime.Tick(0.02f);
            Assert.True(float.IsFinite(body.Position.X));
            furthest = MathF.Max(furthest, body.Position.X);
        }
        Assert.True(furthest < WallX, $"the projectile reached {furthest}, beyond the wall at {WallX}");
        // The lower bound is 8 - 0.05 - 0.2 - 0.1 = 7.65: the wall's near face, less the
        // projectile's radius, less a small allowance.
        Assert.True(furthest > WallX - WallThickness / 2 - Radius - 0.1f, $"the projectile stopped at {furthest}, short of the wall");
    }
}
