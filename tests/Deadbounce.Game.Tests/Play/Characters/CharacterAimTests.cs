/*
 * Drives a character with simulated touches and checks when it aims, cancels, locks and fires.
 * Each test builds its own stage, posts finger events in world coordinates and reads the reticle,
 * the recorded animation calls and the level's list of shots. Each touch call runs one 0.02 s
 * frame, which counts towards the time a finger has been held, and the reticle needs a further
 * frame to catch up with a move.
 */
using System.Numerics;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Characters;

[Collection(RuntimeCollection.Name)]
public sealed class CharacterAimTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private static Vector3 Muzzle => AimStage.FirePoint;

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");

    [Fact]
    public void The_reticle_follows_the_finger_one_frame_behind()
    {
        var stage = new AimStage();
        var right = Muzzle + new Vector3(10, 0, 0);
        var up = Muzzle + new Vector3(0, 10, 0);

        stage.Down(0, right);
        // On the frame of the touch there is no earlier direction to use, so the reticle is still
        // at the muzzle.
        Near(Muzzle, stage.character.reticle!.Position);
        // Moving to the same point only gives the reticle the frame it needs to catch up.
        stage.Move(0, right);
        Near(right, stage.character.reticle!.Position);
        stage.Move(0, up);
        // Still along the direction of the frame before, at the distance of this one.
        Near(Muzzle + new Vector3(10, 0, 0), stage.character.reticle!.Position);
        stage.Move(0, up);
        Near(up, stage.character.reticle!.Position);
        Near(Vector3.UnitY, stage.animation.lastAim, 0.01f);
    }

    [Theory]
    [InlineData(0.48f, 0)]
    [InlineData(0.6f, 1)]
    public void Only_a_hold_of_half_a_second_fires(float held, int shots)
    {
        var stage = new AimStage();
        var target = Muzzle + new Vector3(8, 6, 0);
        stage.Down(0, target);
        // The touch and the release each run a frame of 0.02 s, hence the 0.04 taken off: for 0.48
        // that is 0.44 s of holding plus two frames.
        stage.Hold(held - 0.04f);
        stage.Up(0, target);
        stage.Hold(0.1f);

        Assert.Equal(shots, stage.level.shots.Count);
        Assert.Equal(shots, stage.animation.fires);
        // A release without a shot sends the animation to idle once; after a shot it is not asked
        // to.
        Assert.Equal(1 - shots, stage.animation.idles);
        Assert.Equal(1, stage.level.buttonsShown);
        if (shots == 1)
        {
            // The target is (8, 6) from the muzzle, 10 units away, so the unit direction is (0.8,
            // 0.6).
            Near(new Vector3(0.8f, 0.6f, 0), stage.level.shots[0].velocity, 0.01f);
            // The animation's fire call gets a vector 100 long pointing against the aim: -100 *
            // (0.8, 0.6).
            Near(new Vector3(-80, -60, 0), stage.animation.firedAlong, 0.5f);
            // From the visible muzzle, which the driver put 1 unit along the aim.
            Near(Muzzle + new Vector3(0.8f, 0.6f, 0), stage.level.shots[0].position);
            Near(Muzzle + new Vector3(0.8f, 0.6f, 0), stage.flight.preview.muzzle);
            Assert.False(stage.character.aiming);
        }
    }

    [Fact]
    public void A_finger_brought_within_four_units_of_the_muzzle_cancels_and_fires_nothing()
    {
        var stage = new AimStage();
        stage.Down(0, Muzzle + new Vector3(10, 0, 0));
        // The hold is already long enough to fire, so only the finger's closeness can prevent the
        // shot.
        stage.Hold(0.6f);
        stage.Move(0, Muzzle + new Vector3(3.9f, 0, 0));

        Assert.False(stage.character.touched);
        Assert.Equal(1, stage.animation.idles);
        Assert.Equal(1, stage.level.buttonsShown);

        // Releasing well away from the muzzle shows that a cancelled touch does not come back to
        // life.
        stage.Up(0, Muzzle + new Vector3(10, 0, 0));
        stage.Hold(0.1f);
        Assert.Empty(stage.level.shots);
    }

    [Fact]
    public void A_touch_that_starts_on_a_collider_never_aims()
    {
        var stage = new AimStage();
        // The blocker is on the one layer the stage's input camera tests, so it takes the touch
        // before the aim can.
        var blocker = new Engine.Scenes.SceneObject("button") { Layer = Engine.Physics.PhysicsLayers.ShotSurfaces };
        blocker.Transform.Position = Muzzle + new Vector3(10, 0, 0);
        blocker.Add(new Engine.Physics.BoxCollider { size = new Vector3(2, 2, 2) });
        stage.Down(0, blocker.Transform.Position);
        stage.Hold(0.6f);
        stage.Up(0, blocker.Transform.Position);

        Assert.False(stage.character.touched);
        Assert.Empty(stage.level.shots);
        // Buttons are hidden when an aim begins, so a zero here means it did not even start.
        Assert.Equal(0, stage.level.buttonsHidden);
    }

    [Fact]
    public void A_second_finger_locks_the_aim_and_the_release_fires_along_it()
    {
        var stage = new AimStage();
        var first = Muzzle + new Vector3(10, 0, 0);
        stage.Down(0, first);
        // Two moves let the reticle settle on the first target before the second finger locks it.
        stage.Move(0, first);
        stage.Move(0, first);
        stage.Down(1, new Vector3(-15, -15, 0));
        Assert.True(stage.character.locked);

        // The first finger is dragged straight down for long enough to turn an unlocked aim; the
        // reticle must stay where it was.
        stage.Move(0, Muzzle + new Vector3(0, -10, 0));
        stage.Move(0, Muzzle + new Vector3(0, -10, 0));
        stage.Hold(0.5f);
        Near(first, stage.character.reticle!.Position);

        stage.Up(0, Muzzle + new Vector3(0, -10, 0));
        stage.Hold(0.05f);
        Assert.Single(stage.level.shots);
        Near(Vector3.UnitX, stage.level.shots[0].velocity, 0.01f);
    }

    [Fact]
    public void A_throw_leaves_after_its_delay_and_no_second_shot_goes_for_a_second_after()
    {
        var stage = new AimStage(fireDelay: 0.3f);
        var target = Muzzle + new Vector3(6, 8, 0);
        stage.Down(0, target);
        stage.Hold(0.6f);
        // Taken before the release, whose own frame is therefore part of the measured delay.
        var released = Engine.Timing.Time.Now;
        stage.Up(0, target);
        // With the release frame this makes 0.22 s, still short of the 0.3 s delay; the next hold
        // brings it to 0.42 s.
        stage.Hold(0.2f);
        Assert.Empty(stage.level.shots);
        Assert.True(stage.character.firing);

        stage.Hold(0.2f);
        Assert.Single(stage.level.shots);
        // The shot leaves on a whole frame, so the range allows for a few frames after 0.3 s.
        Assert.InRange(stage.level.firedAt[0] - released, 0.29f, 0.36f);

        // This second try is released about 0.75 s after the first shot left, inside the second in
        // which the character still waits, though the hold itself was long enough.
        stage.Down(0, target);
        stage.Hold(0.6f);
        stage.Up(0, target);
        Assert.Single(stage.level.shots);
        Assert.True(stage.character.waiting);
    }

    [Fact]
    public void Nothing_aims_while_the_level_holds_control()
    {
        var stage = new AimStage();
        stage.level.controlDisabled = true;
        var target = Muzzle + new Vector3(6, 8, 0);
        stage.Down(0, target);
        stage.Hold(0.6f);
        stage.Up(0, target);
        Assert.Empty(stage.level.shots);
        Assert.Equal(0, stage.level.buttonsHidden);
    }
}
