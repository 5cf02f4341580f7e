/*
 * Fires one bullet at a wall and checks what the bounce sets off: the hit reported to a handler,
 * the bounce sound, the camera kick and the push on a loose body. The test replaces two static
 * PlayServices hooks with recorders and restores them in a finally block, so a failed assertion
 * cannot leave them in place for later tests.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Bullets;

[Collection("Runtime")]
public sealed class BulletBounceTests
{
    private sealed class Target : Component, IBulletHitHandler
    {
        public readonly List<BulletHitInfo> hits = [];

        public void Hit(BulletHitInfo info) => hits.Add(info);
    }

    /// <summary>
    /// The kick depends on speed alone: none at 8, one at 20. The sound also needs a wall that is
    /// not pushed, so a loose body with a push of 0 rings like a fixed one.
    /// </summary>
    [Theory]
    [InlineData(8f, false, 0.6f, 0, 0, false)]
    [InlineData(20f, false, 0.6f, 1, 1, false)]
    [InlineData(20f, true, 0.6f, 0, 1, true)]
    [InlineData(20f, true, 0f, 1, 1, false)]
    [InlineData(8f, true, 0.6f, 0, 0, true)]
    public void A_fast_bounce_kicks_the_camera_and_a_loose_body_is_pushed_instead_of_ringing(float speed, bool loose, float push, int sounds, int kicks, bool pushed)
    {
        using var scope = new RuntimeScope();
        BulletBase.Initialize();
        var soundsPlayed = new List<string>();
        var kicksGiven = new List<Vector3>();
        var (playSound, springKick) = (PlayServices.playSound, PlayServices.springKick);
        PlayServices.playSound = soundsPlayed.Add;
        PlayServices.springKick = kicksGiven.Add;
        try
        {
            var wall = new SceneObject("Wall") { Layer = PhysicsLayers.LooseProps };
            wall.Transform.Position = new Vector3(5, 0, 0);
            wall.Add(new BoxCollider { size = new Vector3(1, 10, 10) });
            var target = wall.Add(new Target());
            var body = loose ? wall.Add(new Body { useGravity = false, mass = 1 }) : null;
            var bullet = new SceneObject("Bullet").Add(new Bullet
            {
                bulletMoveSettings = new BulletMoveSettingsForce { velocity = speed, acceleration = Vector3.Zero, collisionMask = PhysicsLayers.ShotBounceMask },
                activateLayers = 1 << PhysicsLayers.LooseProps,
                physicsMultiplier = push,
            });
            bullet.Fire(Vector3.Zero, Vector3.UnitX, new Bounds(Vector3.Zero, new Vector3(40, 40, 40)), null);
            // At 8 units a second the face at 4.5 is reached after about 0.56 s, so 0.8 s covers
            // the slow cases too.
            RuntimeScope.Run(0.8f);
            Assert.Equal(sounds, soundsPlayed.Count(s => s == Bullet.bounceSound));
            Assert.Equal(kicks, kicksGiven.Count);
            Assert.Equal(pushed, body is not null && body.Velocity.X > 0.5f);
            var hit = Assert.Single(target.hits);
            Assert.Same(bullet, hit.bullet);
            // The wall is one unit thick around x = 5, which puts its near face at 4.5. The
            // reported force is the velocity before the bounce, hence positive x at full speed.
            Assert.Equal(4.5f, hit.point.X, 3);
            Assert.Equal(speed, hit.force.X, 3);
            Assert.True(bullet.velocity.X < 0, "the bullet bounced back");
        }
        finally
        {
            (PlayServices.playSound, PlayServices.springKick) = (playSound, springKick);
        }
    }
}
