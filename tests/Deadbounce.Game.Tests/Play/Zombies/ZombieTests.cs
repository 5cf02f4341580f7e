/*
 * Exercises zombies placed straight into the fixture's scene, without starting a level: standing,
 * hit, falling as a ragdoll and coming back on a rewind. StandingZombie lays a floor and clones a
 * kind's template onto it; Kill then hides the living figure and activates its ragdoll, which
 * physics moves while the fixture runs. Revive flies that ragdoll back and ends with a living
 * zombie and a new ragdoll, while Rewind is used to return shed armour. The holiday switches are
 * static, so the tests that replace them restore them in a finally block.
 */
using System.Numerics;
using Deadbounce.Content.Zombies;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Play.Animation;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Level.Content;

namespace Deadbounce.Game.Tests.Play.Zombies;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other, which matters because they
/// share static state such as PlayServices and BulletBase.activeBullets.
/// </summary>
[Collection("Runtime")]
public sealed class ZombieTests
{
    private const float FloorTop = 0;

    /// <summary>
    /// Returns a living zombie, a Walker unless a kind is given, on a floor of its own. Spawn has
    /// to come before FinalizeSpawn, and callers read the head, ragdoll and armour only after both
    /// have run.
    /// </summary>
    private static Zombie StandingZombie(Vector3 at, ZombieKind? kind = null)
    {
        var floor = new SceneObject("Floor") { Layer = PhysicsLayers.Level };
        // The box is 2 high and placed by its centre, so a centre at 0 - 1 = -1 puts its upper
        // face exactly at FloorTop.
        floor.Transform.Position = new Vector3(0, FloorTop - 1, 0);
        floor.Add(new BoxCollider { size = new Vector3(400, 2, 10) });
        var zombie = Assets.Load<Template>((kind ?? ZombieKinds.Walker).path)!.Clone(at, Quaternion.Identity).Get<Zombie>()!;
        zombie.Spawn(new GridPoint(1, 1));
        zombie.FinalizeSpawn();
        return zombie;
    }

    /// <summary>
    /// Pairs each ragdoll bone with the bone its CharacterJoint is connected to; a bone without a
    /// live joint, such as the root of the chain, is left out. The query is lazy, so every
    /// enumeration looks at the joints as they are at that moment.
    /// </summary>
    private static IEnumerable<(ZombieRagdollJoint child, ZombieRagdollJoint parent)> Attached(ZombieRagdoll ragdoll) =>
        ragdoll.joints.Values
            .Where(j => j.Get<CharacterJoint>() is { Exists: true })
            .Select(j => (j, j.Get<CharacterJoint>()!.connectedBody!.Get<ZombieRagdollJoint>()!));

    [Theory]
    [InlineData("Walker", 1)]
    [InlineData("Walker", 7)]
    [InlineData("Runner", 3)]
    [InlineData("Runner", 9)]
    [InlineData("Armoured", 5)]
    [InlineData("Bloater", 2)]
    [InlineData("Bloater", 8)]
    [InlineData("Stalker", 4)]
    [InlineData("Stalker", 6)]
    public void A_shot_zombie_falls_as_a_ragdoll_that_holds_together_and_comes_to_rest_above_the_floor(string kind, int seed)
    {
        using var f = new PlayFixture(seed);
        var zombie = StandingZombie(new Vector3(0, FloorTop, 0), ZombieKinds.All.Single(k => k.name == kind));
        var ragdoll = zombie.ragdoll!;
        // The ragdoll is made along with the zombie and stays inactive until the kill.
        Assert.False(ragdoll.Object.ActiveSelf);
        var killed = 0;
        zombie.onKilled = (_, _, _) => killed++;
        zombie.Kill(zombie.Transform.Position + new Vector3(-0.5f, 3, 0), new Vector3(30, 5, 0));
        // A second kill of a dead zombie must not raise onKilled again, so the count stays at 1.
        zombie.Kill(zombie.Transform.Position, Vector3.UnitX);
        Assert.Equal(1, killed);
        Assert.False(zombie.Object.ActiveSelf);
        Assert.True(ragdoll.Object.ActiveSelf);
        // Measured right after the kill and before any step, these distances are the lengths the
        // joints must still have after the fall.
        var rest = Attached(ragdoll).ToDictionary(p => p.child, p => Vector3.Distance(p.child.Transform.Position, p.parent.Transform.Position));
        // The count also guards the loop after the fall, which would pass without checking
        // anything if no joints were found.
        Assert.InRange(rest.Count, 12, 13);

        // Six seconds are allowed for falling and settling; a bone slower than 0.5 then counts as
        // resting.
        f.Run(6);
        foreach (var (child, parent) in Attached(ragdoll))
            Assert.InRange(Vector3.Distance(child.Transform.Position, parent.Transform.Position), rest[child] - 0.25f, rest[child] + 0.25f);
        foreach (var bone in ragdoll.joints.Values)
        {
            Assert.True(bone.bodyCollider!.Bounds.Min.Y > FloorTop - 0.1f, $"{bone.jointName} sank to {bone.bodyCollider.Bounds.Min.Y}");
            Assert.True(bone.body!.Velocity.Length() < 0.5f, $"{bone.jointName} still moves at {bone.body.Velocity}");
            // A bone without a sprite falls back to its own position, which makes its offset 0.
            var drawn = bone.Get<SpriteRenderer>()?.DrawMatrix().Translation ?? bone.Transform.Position;
            Assert.True(Vector3.Distance(drawn, bone.Transform.Position) < 0.01f, $"{bone.jointName} is drawn {drawn - bone.Transform.Position} off its body at rest");
        }
    }

    /// <summary>
    /// The zombie's origin is the floor it is placed on, so the drawn shoes must end there and not a margin above it,
    /// while its shapes keep the place the levels were balanced with; the ragdoll that takes over starts where the
    /// living figure was drawn.
    /// </summary>
    [Fact]
    public void Every_kind_is_drawn_with_its_shoes_on_the_floor_and_its_ragdoll_takes_over_where_it_was_drawn()
    {
        using var f = new PlayFixture();
        // The checks read the bounds of drawn sprites, so the sprites have to exist before the
        // zombies are cloned.
        BakedSprites.Ensure();
        foreach (var kind in ZombieKinds.All)
        {
            var zombie = StandingZombie(new Vector3(3, FloorTop, 0), kind);
            var drawnSoles = new Dictionary<string, float>();
            foreach (var side in new[] { "Back", "Front" })
            {
                var foot = zombie.Object.Find($"Torso/UpperLeg{side}/LowerLeg{side}/Foot{side}")!.Get<SpriteRenderer>()!;
                var sole = foot.Bounds.Min.Y;
                Assert.True(MathF.Abs(sole - FloorTop) < 0.08f, $"the {kind.name}'s {side.ToLowerInvariant()} shoe ends {sole - FloorTop:0.00} over its floor");
                drawnSoles[side] = sole;
            }
            var ragdoll = zombie.ragdoll!;
            zombie.Kill(zombie.Transform.Position + new Vector3(-0.5f, 3, 0), new Vector3(1, 0, 0));
            // No step has run since the kill, so this compares the pose at the takeover itself and
            // not a later moment of the fall.
            foreach (var side in drawnSoles.Keys)
            {
                // The ragdoll's bones have the same names and nesting as the living figure's, so
                // the same path finds the matching foot. Renaming a bone in only one of them
                // breaks this lookup.
                var foot = ragdoll.Object.Find($"Torso/UpperLeg{side}/LowerLeg{side}/Foot{side}")!.Get<SpriteRenderer>()!;
                Assert.True(MathF.Abs(foot.Bounds.Min.Y - drawnSoles[side]) < 0.05f, $"the {kind.name}'s ragdoll draws its {side.ToLowerInvariant()} shoe {foot.Bounds.Min.Y - drawnSoles[side]:0.00} off the living one");
            }
            // The next kind is placed on the same spot, so both figures of this one are removed
            // first.
            ragdoll.Object.Destroy();
            zombie.Object.Destroy();
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("Halloween")]
    [InlineData("Christmas")]
    [InlineData("Easter")]
    public void Every_kind_wears_the_hat_of_the_holiday_on_its_head_and_its_ragdoll_keeps_it(string holiday)
    {
        // The three switches are kept here and replaced before any zombie is cloned, so that each
        // zombie is built under the chosen holiday.
        var (halloween, christmas, easter) = (PlayServices.isHalloween, PlayServices.isChristmas, PlayServices.isEaster);
        PlayServices.isHalloween = () => holiday == "Halloween";
        PlayServices.isChristmas = () => holiday == "Christmas";
        PlayServices.isEaster = () => holiday == "Easter";
        try
        {
            using var f = new PlayFixture();
            BakedSprites.Ensure();
            foreach (var (kind, i) in ZombieKinds.All.Select((k, i) => (k, i)))
            {
                var zombie = StandingZombie(new Vector3(i * 6, FloorTop, 0), kind);
                // The Halloween hat is held as a component, so its object is taken; the other two
                // are objects already. The filter drops hats that are null or destroyed.
                var worn = new[] { zombie.halloweenHat?.Object, zombie.christmasHat, zombie.easterHat }.Where(h => h is { Exists: true }).ToList();
                if (holiday.Length == 0)
                {
                    Assert.Empty(worn);
                    continue;
                }
                // Single also proves that the hats of the other two holidays are not on the
                // zombie.
                var hat = Assert.Single(worn);
                Assert.Equal(holiday + "Hat", hat!.Name);
                Assert.Same(zombie.head, hat.Transform.Parent);
                Assert.Equal(ZombieHats.directory + holiday, hat.Get<SpriteRenderer>()!.sprite!.AssetPath);

                // The crown of the hat stands above the head's own shape, so it reads as worn, not swallowed.
                var top = zombie.head!.Position.Y + kind.shapes.headCentre.Y + MathF.Max(kind.shapes.headRadius, kind.shapes.headHeight / 2);
                Assert.True(hat.Transform.Position.Y > top - 0.5f && hat.Transform.Position.Y < top + 0.5f, $"the {kind.name}'s hat sits at {hat.Transform.Position.Y}, its head's top at {top}");

                zombie.Kill(zombie.Transform.Position + new Vector3(0, 3, 0), new Vector3(10, 2, 0));
                f.Step();
                var ragdoll = zombie.ragdoll!;
                // Only the Christmas and Easter hats are looked for on the ragdoll; at Halloween
                // both must be absent, hence the expected count of 0.
                var kept = new[] { ragdoll.christmasHat, ragdoll.easterHat }.Where(h => h is { Exists: true }).ToList();
                Assert.Equal(holiday == "Halloween" ? 0 : 1, kept.Count);
            }
        }
        finally
        {
            (PlayServices.isHalloween, PlayServices.isChristmas, PlayServices.isEaster) = (halloween, christmas, easter);
        }
    }

    [Fact]
    public void A_rewound_kill_flies_the_ragdoll_back_and_the_zombie_lives_again_with_a_fresh_ragdoll()
    {
        using var f = new PlayFixture();
        var zombie = StandingZombie(new Vector3(0, FloorTop, 0));
        // The living head's place is the reference for showing that the ragdoll really moved away
        // before it is called back.
        var head = zombie.head!.Position;
        zombie.StartTurn();
        var ragdoll = zombie.ragdoll!;
        zombie.Kill(zombie.Transform.Position + new Vector3(0, 4, 0), new Vector3(20, 0, 0));
        f.Run(1);
        Assert.True(Vector3.Distance(ragdoll.joints["Head"].Transform.Position, head) > 0.5f);

        zombie.Revive();
        Assert.True(ragdoll.reassembling);
        // The flight back takes time, and the zombie counts as dead until it ends: still dead
        // after 1.2 seconds, alive after 1.7.
        f.Run(1.2f);
        Assert.True(zombie.dead);
        f.Run(0.5f);
        Assert.False(zombie.dead);
        Assert.True(zombie.Object.ActiveSelf && zombie.revived);
        Assert.False(ragdoll.Exists);
        // The ragdoll that fell is destroyed, and a new, inactive one takes its place so that the
        // zombie can be killed again.
        Assert.NotSame(ragdoll, zombie.ragdoll);
        Assert.False(zombie.ragdoll!.Object.ActiveSelf);
        Assert.Equal(Zombie.DEFAULT_LAYER, zombie.Object.Layer);
    }

    [Fact]
    public void A_ragdoll_released_after_the_next_shot_goes_once_nothing_of_it_is_seen()
    {
        using var f = new PlayFixture();
        var zombie = StandingZombie(new Vector3(0, FloorTop, 0));
        var ragdoll = zombie.ragdoll!;
        zombie.Kill(zombie.Transform.Position, Vector3.UnitX);
        f.Run(0.5f);
        // Removal is looked for only after the game has run on, not straight after the call.
        zombie.ReleaseRagdoll();
        f.Run(0.1f);
        Assert.False(ragdoll.Exists);

        // A ragdoll that never fell (its zombie still stands) goes at once.
        var other = StandingZombie(new Vector3(5, FloorTop, 0));
        var unused = other.ragdoll!;
        other.ReleaseRagdoll();
        f.Step();
        Assert.False(unused.Exists);
    }

    [Fact]
    public void The_armoured_kind_takes_the_first_hit_on_its_shell_and_its_armour_flies_off_and_back_on_a_rewind()
    {
        using var f = new PlayFixture();
        var zombie = StandingZombie(new Vector3(0, FloorTop, 0), ZombieKinds.Armoured);
        Assert.Equal(Zombie.ARMOR_LAYER, zombie.Object.Layer);
        Assert.Equal(["ChestPlate", "Helmet"], zombie.armorPieces.Select(p => p!.Object.Name).Order());
        // Positions relative to the parent are kept while the armour is worn, to compare with
        // where the pieces end up after the rewind.
        var worn = zombie.armorPieces.ToDictionary(p => p!, p => p!.Transform.LocalPosition);
        zombie.StartTurn();
        // The ray starts 10 to the left at height 2.5 and runs 20 to the right, so it crosses the
        // zombie at x = 0.
        var from = new Vector3(-10, 2.5f, 0);
        // This same ray is cast with the zombie mask three times: it must miss while the armour is
        // on, meet the body once it is off, and miss again after the rewind.
        Assert.False(Physics.Raycast(from, Vector3.UnitX, out _, 20, Bullet.zombieRayMask));

        // The bullet's activation ray meets the shell round the figure, on the zombie's own object.
        Assert.True(Physics.Raycast(from, Vector3.UnitX, out var shell, 20, 1 << Zombie.ARMOR_LAYER));
        Assert.Same(zombie.Object, shell.Collider!.Object);
        shell.Collider.Object.Send<IBulletHitHandler, BulletHitInfo>(static (h, info) => h.Hit(info), new BulletHitInfo(null!, shell.Point, new Vector3(12, 2, 0)));
        // The hit costs the armour and not the life: both pieces come off together and the zombie
        // stays alive.
        Assert.False(zombie.dead);
        Assert.All(worn.Keys, p => Assert.False(p.worn));
        f.Run(1);
        Assert.All(worn.Keys, p => Assert.True(Vector3.Distance(p.Transform.Position, zombie.Transform.Position) > 2, $"{p.Object.Name} stayed on"));
        Assert.True(Physics.Raycast(from, Vector3.UnitX, out var body, 20, Bullet.zombieRayMask));
        // The body's collider leads back to the zombie through a ZombieCollision, whereas the
        // shell sits on the zombie's own object.
        Assert.Same(zombie, body.Collider!.Object.Get<ZombieCollision>()!.zombie);

        zombie.Rewind();
        // The pieces need time to fly back, so layer and positions are read only after 1.6
        // seconds.
        f.Run(1.6f);
        Assert.Equal(Zombie.ARMOR_LAYER, zombie.Object.Layer);
        foreach (var (piece, at) in worn)
        {
            Assert.True(piece.worn);
            Assert.True(Vector3.Distance(at, piece.Transform.LocalPosition) < 0.01f, $"{piece.Object.Name} came back to {piece.Transform.LocalPosition}");
        }
        Assert.False(Physics.Raycast(from, Vector3.UnitX, out _, 20, Bullet.zombieRayMask));
    }

    /// <summary>
    /// Adds nothing to BulletBase, which gives the test a bullet it can place by hand.
    /// </summary>
    private sealed class StillProjectile : BulletBase
    {
    }

    [Fact]
    public void The_head_tips_toward_a_near_bullet_at_its_turning_speed_and_stays_in_the_picture_plane()
    {
        using var f = new PlayFixture();
        BulletBase.Initialize();
        var zombie = StandingZombie(new Vector3(0, FloorTop, 0));
        Assert.False(zombie.head!.Object.IsTemplate);
        var still = zombie.head.LocalEulerAngles;
        // With no bullet near, the head must keep its angles exactly.
        zombie.UpdateBulletPositions(BulletBase.activeBullets);
        Assert.Equal(still, zombie.head.LocalEulerAngles);

        var bullet = new SceneObject("Bullet").Add(new StillProjectile());
        bullet.Transform.Position = new Vector3(6, 9, 0);
        BulletBase.AddBullet(bullet);
        f.Step();
        var before = zombie.head.LocalEulerAngles;
        zombie.UpdateBulletPositions(BulletBase.activeBullets);
        var after = zombie.head.LocalEulerAngles;
        Assert.Equal((before.X, before.Y), (after.X, after.Y));
        // It eases from where it last looked, at 240 degrees a second, whatever the idle clip does meanwhile.
        Assert.Equal(240 / 60f, after.Z, 2);
    }

    /// <summary>
    /// The offsets run from the zombie's feet to the blast. A mostly sideways blast picks front for
    /// negative x and back for positive, with 10 counting as close and 25 or 30 as far; a mostly
    /// vertical one picks top or bottom, so (1, -8) gives bottom despite its small x.
    /// </summary>
    [Theory]
    [InlineData(-10, 1, "bomb_front_close")]
    [InlineData(-30, 1, "bomb_front_far")]
    [InlineData(10, 1, "bomb_back_close")]
    [InlineData(25, -1, "bomb_back_far")]
    [InlineData(0, 8, "bomb_top")]
    [InlineData(1, -8, "bomb_bottom")]
    public void A_blast_makes_the_zombie_flinch_by_where_it_came_from_then_idle_again(float x, float y, string clip)
    {
        using var f = new PlayFixture();
        var zombie = StandingZombie(new Vector3(0, FloorTop, 0));
        f.Step();
        zombie.ExplosionReaction(zombie.Transform.Position + new Vector3(x, y, 0));
        var animation = zombie.zombieAnimation!;
        Assert.True(animation.IsPlaying(clip));
        Assert.False(animation.IsPlaying(Zombie.idleClip));
        // Nothing is called in between: the idle clip must come back by itself within 0.7 seconds.
        f.Run(0.7f);
        Assert.True(animation.IsPlaying(Zombie.idleClip));
    }
    [Fact]
    public void A_zombie_hands_its_clips_to_the_cleanup_that_runs_before_the_next_scene()
    {
        using var f = new PlayFixture();
        // The counter is static and may already hold entries, so the test checks the increase and
        // not a fixed number.
        var before = _TEMP_PrecompiledAnimationFix.count;
        var zombie = StandingZombie(Vector3.Zero);
        Assert.Equal(before + 1, _TEMP_PrecompiledAnimationFix.count);
        Assert.NotEqual(0, zombie.zombieAnimation!.ClipCount);

        _TEMP_PrecompiledAnimationFix.CleanupAnimations();

        // The cleanup empties the animation component but leaves it in place, so its clip count
        // can still be read.
        Assert.Equal(0, zombie.zombieAnimation.ClipCount);
    }

    [Fact]
    public void The_jaw_is_held_open_for_the_halloween_hat_only_while_the_hat_is_worn()
    {
        var halloween = PlayServices.isHalloween;
        PlayServices.isHalloween = static () => true;
        try
        {
            using var f = new PlayFixture();
            BakedSprites.Ensure();
            var zombie = StandingZombie(Vector3.Zero);
            Assert.NotNull(zombie.halloweenHat);
            // The test hangs its own jaw under the head, with 30 degrees as an angle that is easy
            // to tell from rest.
            var jaw = new SceneObject("Jaw").Transform;
            jaw.SetParent(zombie.head);
            zombie.jawBone = jaw;
            zombie.jawBoneHatRotation = new Vector3(0, 0, 30);

            // An empty list is enough, since the jaw is set on this call even when no bullet is
            // flying.
            zombie.UpdateBulletPositions([]);
            Assert.Equal(30, jaw.LocalEulerAngles.Z, 2);

            // Detaching the armour takes the hat off too. The jaw is then closed by hand, so an
            // update that still held it open would show 30 again instead of 0.
            zombie.DetachArmor(new Vector3(0, 2, 0));
            jaw.LocalEulerAngles = Vector3.Zero;
            zombie.UpdateBulletPositions([]);
            Assert.Equal(0, jaw.LocalEulerAngles.Z, 2);
        }
        finally
        {
            PlayServices.isHalloween = halloween;
        }
    }
}
