/*
 * Tests how a character is carried along a route, both as single moves and through the mover
 * component. A move is put together from lead-in, loop and lead-out strides, or from a fall, and
 * gives a position for a time. The mover plays such moves frame by frame, returns their duration
 * when started and calls back on footfalls and arrival. The walker's baked strides supply the
 * distances, so expected values are written in stride lengths where possible.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Play.Animation;
using Deadbounce.Game.Play.Characters;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Characters;

[Collection(RuntimeCollection.Name)]
public sealed class CharacterMoverTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// All three parts use the same stride, so each covers one stride distance and lasts about 1 s.
    /// The two scales limit how far the loop may be stretched; both at 1 forbid it.
    /// </summary>
    private static CharacterMoveset Run(Walker walker, float minimumScale = 1, float maximumScale = 1) => new()
    {
        intros = [walker.BakedStride()],
        loop = walker.BakedStride(),
        exits = [walker.BakedStride()],
        minimumLoopSpeedScale = minimumScale,
        maximumLoopSpeedScale = maximumScale,
    };

    /// <summary>
    /// The points lie at Y = 1 while the character is expected at Y = 0, so its position runs one
    /// unit below the route.
    /// </summary>
    private static SelectedPlayerPathMovePoint[] Straight(float length) =>
    [
        new(new Vector3(0, 1, 0), PlayerPointType.WALK),
        new(new Vector3(length, 1, 0), PlayerPointType.STOP),
    ];

    private static (CharacterMover Mover, Walker Walker) Mover()
    {
        Physics.Install();
        var walker = new Walker();
        var mover = walker.root.Add(new CharacterMover { anim = walker.anim, leftFoot = walker.leftFoot, rightFoot = walker.rightFoot });
        mover.runToStop = Run(walker);
        mover.fall = new CharacterMoveset { loop = walker.BakedPause() };
        return (mover, walker);
    }

    [Fact]
    public void A_leg_too_short_for_its_lead_in_and_out_shares_the_distance_between_them_and_has_no_loop()
    {
        var walker = new Walker();
        var d = walker.BakedStride().distance;
        // Lead-in and lead-out want one stride each, but the leg is only one stride long. Each
        // gets about half, 0.5 s, and nothing is left for the loop.
        var move = new CharacterMove(Run(walker), PlayerPointType.WALK, d, Vector3.Zero, new Vector3(d, 0, 0), 0, -9.81f);

        Assert.Equal(0, move.loopLength);
        Assert.InRange(move.introsLength, 0.45f, 0.55f);
        Assert.InRange(move.exitsLength, 0.45f, 0.55f);
        Assert.Equal(move.introsLength + move.exitsLength, move.length, 4);
        // Sampled just before the end, so the time still falls within the last part of the move.
        var end = move.UpdateMovePosition(walker.anim, move.length - 1e-4f, 0.01f, 1, out _, out _);
        Assert.InRange(end.X, d - 0.05f, d + 0.05f);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(0.5f, 1.5f, 3 / 3.4f)]
    public void A_loop_of_three_and_a_bit_cycles_is_stretched_to_three_only_when_the_set_allows(float minimum, float maximum, float scale)
    {
        var walker = new Walker();
        var d = walker.BakedStride().distance;
        // One stride each for lead-in and lead-out leaves 3.4 strides for the loop.
        var distance = 2 * d + 3.4f * d;
        var move = new CharacterMove(Run(walker, minimum, maximum), PlayerPointType.WALK, distance, Vector3.Zero, new Vector3(distance, 0, 0), 0, -9.81f);

        Assert.InRange(move.loopLength, 3.35f, 3.45f);
        // Limits of 0.5 and 1.5 allow 3 / 3.4, about 0.88, which makes the loop three whole
        // cycles; limits of 1 keep the scale at 1.
        Assert.InRange(move.loopScale, scale - 0.02f, scale + 0.02f);
    }

    [Fact]
    public void A_drop_of_4_905_units_falls_for_one_second()
    {
        var walker = new Walker();
        var drop = new CharacterMove(new CharacterMoveset { loop = walker.BakedPause() }, PlayerPointType.FALL, -4.905f,
            new Vector3(0, 10, 0), new Vector3(0, 5.095f, 0), 0, -9.81f);

        // From rest, the fall is g * t² / 2 = 9.81 / 2 = 4.905 units in 1 s.
        Assert.Equal(1, drop.fallLength, 4);
        Assert.Equal(1, drop.length, 4);
        Assert.Equal(5.095f, drop.Update(walker.anim, 1, 0.01f, 1, null).Y, 3);
        // At half the time a quarter of the drop is done: 10 - 1.226 = 8.774.
        Assert.Equal(10 - 4.905f / 4, drop.Update(walker.anim, 0.5f, 0.01f, 1, null).Y, 3);
    }

    [Fact]
    public void The_walk_runs_at_one_and_a_half_times_game_time_and_ends_on_the_target()
    {
        var (mover, _) = Mover();
        var arrived = 0;
        var duration = mover.Move(Straight(12), () => arrived++, null, reverse: false);

        RuntimeScope.Run(0.5f);
        var half = mover.currentMoveTime;
        RuntimeScope.Run(0.5f);
        // Half a second at one and a half times the speed is 0.75 s of move time. The second half
        // second is measured because the first may lose a little at the start, as the range below
        // allows.
        Assert.Equal(0.75f, mover.currentMoveTime - half, 3);
        Assert.InRange(half, 0.70f, 0.75f);
        Assert.InRange(mover.Transform.Position.X, 0.5f, 3);

        // A full duration on top of the second already run goes well past the end, so the count
        // also shows that arrival is reported only once.
        RuntimeScope.Run(duration);
        Assert.Equal(1, arrived);
        Assert.Equal(new Vector3(12, 0, 0), mover.Transform.Position);
        Assert.False(mover.anim!.Enabled);
    }

    [Theory]
    [InlineData(0.04f, 5)]
    [InlineData(0.05f, 10)]
    public void Below_a_time_scale_of_a_twentieth_every_other_frame_is_skipped(float scale, int steps)
    {
        var (mover, _) = Mover();
        mover.Move(Straight(12), null, null, reverse: false);
        RuntimeScope.Run(0.5f);
        var before = mover.currentMoveTime;

        Time.TimeScale = scale;
        RuntimeScope.Run(0.1f);
        // The 0.1 s are ten frames of 0.01. At 0.04 five of them count, giving 5 * 1.5 * 0.01 *
        // 0.04 = 0.003 s, so the time of skipped frames is not made up. At 0.05, the limit itself,
        // all ten count and give 0.0075 s.
        Assert.Equal(steps * 1.5f * 0.01f * scale, mover.currentMoveTime - before, 5);
    }

    [Fact]
    public void A_zombie_five_units_along_a_run_is_punched_when_the_character_has_come_three_and_a_rewind_punches_nothing()
    {
        var (mover, _) = Mover();
        var zombie = new SceneObject("zombie") { Layer = PhysicsLayers.Zombies };
        // The box is one unit wide, so its near face is at X = 5; a punch at X = 3 is thrown from
        // 2 units before it.
        zombie.Transform.Position = new Vector3(5.5f, 2, 0);
        zombie.Add(new BoxCollider { size = Vector3.One });
        var punched = zombie.Add<Punchable>();
        var duration = mover.Move(Straight(12), null, null, reverse: false);
        RuntimeScope.Run(duration + 0.1f);

        Assert.Single(punched.at);
        Assert.InRange(punched.at[0].X, 2.9f, 3.1f);

        // The punch switched the zombie off; it is brought back so that the rewind has something
        // it could hit.
        zombie.SetActive(true);
        var back = mover.Move(Straight(12), null, null, reverse: true);
        // The route is given in the same order, and the flag alone makes the character travel from
        // its end to its start in the same time.
        Assert.Equal(duration, back, 2);
        RuntimeScope.Run(back + 0.1f);
        Assert.Single(punched.at);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
    }

    [Fact]
    public void Feet_landing_during_a_run_are_reported()
    {
        var (mover, _) = Mover();
        var steps = 0;
        var duration = mover.Move(Straight(12), null, () => steps++, reverse: false);
        RuntimeScope.Run(duration + 0.1f);
        // About two footfalls a stride, over six strides.
        Assert.InRange(steps, 9, 13);
    }

    private sealed class Punchable : Component, ICharacterPunchable
    {
        public readonly List<Vector3> at = new();

        /// <summary>A dead zombie leaves the way, as the real ones do.</summary>
        public void Kill(Vector3 position, Vector3 force)
        {
            at.Add(position);
            // Once inactive the zombie is out of the character's path, so a run records a single
            // punch.
            Object.SetActive(false);
        }
    }
}
