/*
 * Checks moving platforms: how pieces lie around the pivot, when hits and loops move them, what a
 * rewind restores, and how the cables are drawn. Platform builds one from named one-unit sprites,
 * and tests call OnPlay before motion and StartTurn before anything they mean to rewind. StepLoop
 * is tested on its own as plain arithmetic, while the other motion tests advance the runtime and
 * compare positions.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Tests.Level.Constructs;

[Collection(RuntimeCollection.Name)]
public sealed class MovingPlatformTests : IDisposable
{
    private readonly RuntimeScope _scope = new();

    private static readonly Sprite Left = Piece("left"), Right = Piece("right"), Fill = Piece("fill"), Hub = Piece("hub"), HubRight = Piece("hub right");

    /// <summary>
    /// Every piece gets a texture of its own, which matters for the rigging, where sprites from
    /// different pages cannot be drawn together.
    /// </summary>
    private static Sprite Piece(string name) => new(new Texture(1, 1), new Engine.Maths.Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1, default, name);

    /// <summary>
    /// The width is set before the offset because the range of the offset depends on it, and the
    /// component joins the scene object only when fully configured.
    /// </summary>
    private static MovingPlatform Platform(int width, int offset, Action<MovingPlatform>? set = null)
    {
        var o = new SceneObject("platform");
        var p = new MovingPlatform { leftMesh = Left, rightMesh = Right, fillMeshes = [Fill], middleRotatorMesh = Hub, rightRotatorMesh = HubRight, leftRotatorMesh = Hub };
        set?.Invoke(p);
        p.width = width;
        p.offset = offset;
        return o.Add(p);
    }

    /// <summary>
    /// The pivot piece is offset + (width - 1) / 2 in whole numbers. For width 4 the offset is held
    /// to -1 to 2, so 5 becomes 2 and the pivot is piece 3; the pieces then run from -3 to 0, with
    /// their centre at -1.5.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 1, 0f)]
    [InlineData(4, 0, 0, 1, 0.5f)]
    [InlineData(4, 5, 2, 3, -1.5f)]
    [InlineData(4, -5, -1, 0, 1.5f)]
    [InlineData(5, -2, -2, 0, 2f)]
    public void The_pivot_stays_on_a_piece_and_the_collider_covers_them_all(int width, int offset, int clamped, int pivot, float centre)
    {
        var p = Platform(width, offset);
        Assert.Equal((clamped, pivot, centre), (p.offset, p.pivotPiece, p.colliderCenter.X));
        var xs = p.GenerateMesh().Select(m => m.piece.Transform.Translation.X).ToList();
        Assert.Equal(Enumerable.Range(0, width).Select(i => (float)(i - pivot)), xs);
        Assert.Equal(centre, (xs[0] + xs[^1]) / 2);
    }

    [Fact]
    public void A_turning_platform_shows_the_hub_at_its_pivot_and_a_still_one_builds_no_track()
    {
        var turning = Platform(4, 2, p => p.rotateAmount = 90);
        // Offset 2 puts the pivot on the last of four pieces, so the right-hand hub replaces the
        // right end.
        Assert.Equal([Left, Fill, Fill, HubRight], Enumerable.Range(0, 4).Select(i => turning.PieceSprite(i, turning.pivotPiece)));
        Assert.Null(turning.GenerateTrack());
        // The type NONE wins over a move amount of 4: there is no track, and DoMove starts
        // nothing.
        var still = Platform(3, 0, p => (p.moveType, p.moveAmount) = (PlatformMoveType.NONE, 4));
        Assert.Null(still.GenerateTrack());
        still.OnPlay();
        still.DoMove(true);
        Assert.False(still.moveActivated);
    }

    /// <summary>
    /// With a length of 2, stepping 0.2 from 1.9 overshoots to 2.1. PingPong reflects that to 1.9
    /// and turns round, while RestartFromBeginning carries the extra 0.1 over to the start.
    /// </summary>
    [Theory]
    [InlineData(Ribbonlane.LoopType.PingPong, 1.9f, 1, 0.2f, 1.9f, -1)]
    [InlineData(Ribbonlane.LoopType.PingPong, 0.1f, -1, 0.2f, 0.1f, 1)]
    [InlineData(Ribbonlane.LoopType.PingPong, 1f, 1, 0.2f, 1.2f, 1)]
    [InlineData(Ribbonlane.LoopType.RestartFromBeginning, 1.9f, 1, 0.2f, 0.1f, 1)]
    public void An_endless_loop_turns_back_or_starts_over_at_its_ends(Ribbonlane.LoopType loop, float time, int direction, float step, float after, int turned)
    {
        var pause = 0f;
        Assert.True(MovingPlatform.StepLoop(ref pause, ref time, ref direction, 2, loop, step));
        Assert.Equal((after, turned), (MathF.Round(time, 4), direction));
        // While a pause is left, the step returns false and the time stands still, even though the
        // step of 0.2 is longer than the pause.
        pause = 0.03f;
        Assert.False(MovingPlatform.StepLoop(ref pause, ref time, ref direction, 2, loop, step));
        Assert.Equal(after, MathF.Round(time, 4));
    }

    [Fact]
    public void Hits_start_it_within_its_activation_count_and_a_rewind_of_the_starting_shot_stops_it_and_puts_it_back()
    {
        // The one-shot move runs as a tween, so the tween system has to be started first.
        Ribbonlane.init();
        var p = Platform(3, 0, p =>
        {
            (p.moveType, p.moveAmount, p.bulletActivate, p.maxActivationCount) = (PlatformMoveType.HORIZONTAL, 4, true, 1);
            p.moveSettings = new SerializedRibbonSettings { duration = 1 };
        });
        p.OnPlay();
        var start = p.Transform.Position;
        // The snapshot is taken before the hit, so rewinding also undoes the activation.
        p.StartTurn();
        p.Hit(default);
        Assert.True(p.moveActivated);
        RuntimeScope.Run(0.5f);
        Assert.InRange(p.Transform.Position.X, start.X + 0.5f, start.X + 3.5f);
        p.Rewind();
        Assert.False(p.moveActivated);
        Assert.Equal(start, p.Transform.Position);
        // Running on for a full second shows that the tween was really stopped, not just moved
        // back once.
        RuntimeScope.Run(1);
        Assert.Equal(start, p.Transform.Position);

        // Only one activation is allowed, so this hit can work only because the rewind gave the
        // first one back. The next hit exceeds the limit and is ignored.
        p.Hit(default);
        RuntimeScope.Run(1.2f);
        Assert.Equal(start.X + 4, p.Transform.Position.X, 3);
        p.Hit(default);
        Assert.False(p.moveActivated);
        Assert.Equal(1, p.activationCount);
    }

    [Fact]
    public void An_endless_platform_swings_between_its_ends_and_after_a_rewind_waits_before_it_swings_on_from_its_snapshot()
    {
        var p = Platform(3, 0, p =>
        {
            (p.moveType, p.moveAmount, p.autoActivatePosition) = (PlatformMoveType.VERTICAL, 6, true);
            p.moveSettings = new SerializedRibbonSettings { duration = 1, loopType = Ribbonlane.LoopType.PingPong, loopCount = -1 };
            p.moveSettings.easing.easingFunction = EasingFunction.Linear;
        });
        p.OnPlay();
        var start = p.Transform.Position;
        // Linear easing covers 6 units a second, so just past one second the platform has turned
        // at the top and is heading down; half a second later it is near 3.
        RuntimeScope.Run(1.01f);
        Assert.Equal(start.Y + 6, p.Transform.Position.Y, 0.2f);
        p.StartTurn();
        var snapshot = p.Transform.Position;
        RuntimeScope.Run(0.5f);
        Assert.Equal(start.Y + 3, p.Transform.Position.Y, 0.3f);
        p.Rewind();
        RuntimeScope.Run(1.5f);
        // After the rewind it still waits at its snapshot 1.5 seconds later, and 0.75 seconds
        // after that it must have gone on downwards.
        Assert.Equal(snapshot.Y, p.Transform.Position.Y, 0.05f);
        RuntimeScope.Run(0.75f);
        Assert.True(p.Transform.Position.Y < snapshot.Y - 1, "the loop never went on after its pause");
    }

    [Fact]
    public void The_cables_hang_plumb_from_the_girder_as_drawn_up_to_a_fixed_height_and_leave_out_a_hook_from_another_page()
    {
        var page = new Texture(4, 4);
        // These sprites share one page, so rope and hook can go into a single mesh.
        Sprite Rig(string name) => new(page, new Engine.Maths.Rect(0, 0, 1, 1), new Vector2(0.5f, 0), 1, default, name);
        var hinged = Platform(7, -3, p => (p.rotateAmount, p.cableMesh, p.hookMesh) = (-40, Rig("rope"), Rig("hook")));
        // Offset -3 on width 7 puts the hub at piece 0, where one cable hangs; the other hangs 0.1
        // short of the last piece, at 6.
        Assert.Equal([0f, 5.9f], hinged.CablePoints().Select(c => MathF.Round(c.X, 3)));
        var rig = hinged.GenerateRigging()!.Get<Renderer>()!;
        var top = hinged.Transform.Position.Y + MovingPlatform.cableReach;
        var level = rig.Bounds;
        Assert.Equal(top, level.Max.Y, 3);
        Assert.Equal(hinged.Transform.Position.Y + MovingPlatform.hookGrip, level.Min.Y, 3);

        // Tipped about its hub, the far cable pays out and follows the end in; the hub's stays where it was.
        hinged.Transform.SetPositionAndRotation(hinged.Transform.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -40 * MathF.PI / 180));
        var tipped = rig.Bounds;
        Assert.Equal(top, tipped.Max.Y, 3);
        // The far cable's point at 5.9 drops by 5.9 * sin 40 = 3.8 and moves in by 5.9 * (1 - cos
        // 40) = 1.4.
        Assert.InRange(level.Min.Y - tipped.Min.Y, 3.5f, 4.2f);
        Assert.InRange(level.Max.X - tipped.Max.X, 1f, 1.5f);
        Assert.InRange(tipped.Min.X - level.Min.X, 0f, 0.3f);

        // A lift hangs from one cable over its middle; with its hook baked elsewhere only the rope is drawn, from above the grip.
        var lift = Platform(4, 0, p => (p.moveType, p.moveAmount, p.cableMesh, p.hookMesh) = (PlatformMoveType.VERTICAL, 6, Rig("rope"), Piece("hook elsewhere")));
        Assert.Equal([0.5f], lift.CablePoints().Select(c => c.X));
        var rope = lift.GenerateRigging()!.Get<Renderer>()!.Bounds;
        Assert.True(rope.Min.Y > lift.Transform.Position.Y + MovingPlatform.hookGrip, $"the rope starts at {rope.Min.Y}");
        Assert.Equal(0.5f, rope.Center.X, 3);
        // Without a cable sprite there is no rigging, even for a platform that turns.
        Assert.Null(Platform(4, 0, p => p.rotateAmount = 30).GenerateRigging());
    }

    public void Dispose() => _scope.Dispose();
}
