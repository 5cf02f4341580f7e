/*
 * Clones ladders, chutes and the shot sign from templates built in memory and checks what they
 * assemble. Ladder and chute tests set the height first and then call Create, because the number
 * and placing of the child pieces follow from it. The sign is driven through SetShot and read back
 * through its shown cell. Runtime state is shared, so the constructor resets it before each test.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.RouteProps;

namespace Deadbounce.Game.Tests.Level.RouteProps;

[Collection("Runtime")]
public sealed class RoutePropsTests
{
    public RoutePropsTests() => Runtime.ResetAll();

    private static Template Piece(string name) => Template.Build(name, _ => { });

    [Fact]
    public void A_ladder_stacks_two_unit_pieces_with_the_top_piece_last()
    {
        var ladder = Template.Build("ladder", root => root.Add(new Ladder { ladderPiece = Piece("piece"), ladderTopPiece = Piece("top") }))
            .Clone(new Vector3(3, 1, 0), Quaternion.Identity).Get<Ladder>()!;
        ladder.height = 5;
        ladder.Create();
        var pieces = ladder.Transform.Children;
        // Height 5 needs three two-unit pieces, at 0, 2 and 4; the last slot takes the top piece
        // instead of a plain one.
        Assert.Equal(["piece", "piece", "top"], pieces.Select(p => p.Object.Name.Replace("(Clone)", "")));
        Assert.Equal([0f, 2f, 4f], pieces.Select(p => p.LocalPosition.Y));
        Assert.All(pieces, p => Assert.Equal(-4.5f, p.LocalPosition.Z));
        // The target is the ladder's own position raised by its height: 1 + 5 = 6.
        Assert.Equal(new Vector3(3, 6, 0), ladder.target);
        Assert.Equal(new Vector3(1, 1, 5), ladder.Get<BoxCollider>()!.size);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 3)]
    public void A_chute_hangs_its_pieces_below_its_mouth(int height, int count)
    {
        var chute = Template.Build("chute", root => root.Add(new Chute { chutePiece = Piece("tube"), chuteTopPiece = Piece("mouth") }))
            .Clone().Get<Chute>()!;
        chute.height = height;
        chute.Create();
        Assert.NotNull(chute.Get<BoxCollider>());
        var pieces = chute.Transform.Children;
        Assert.Equal(count, pieces.Count);
        // Half the height, rounded down, gives the count: 1 gives none and 6 gives three, at -2,
        // -4 and -6.
        Assert.Equal(Enumerable.Range(0, count).Select(i => -2f * i - 2), pieces.Select(p => p.LocalPosition.Y));
        if (count > 0)
            Assert.StartsWith("mouth", pieces[0].Object.Name);
    }

    [Fact]
    public void A_prop_with_odds_of_one_is_always_kept()
    {
        for (var seed = 0; seed < 10; seed++)
        {
            // Several seeds are tried so that one lucky draw cannot hide a prop being dropped.
            Engine.Maths.Rng.Seed(seed);
            var ladder = Template.Build("ladder", root => root.Add(new Ladder { odds = 1 })).Clone().Get<Ladder>()!;
            ladder.Create();
            Assert.NotNull(ladder.Get<BoxCollider>());
        }
    }

    [Theory]
    [InlineData(12, 7)]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void The_sign_shows_the_shots_left_and_keeps_its_last_cell_for_walking(int shots, int cell)
    {
        var counter = Template.Build("sign", root => root.Add<StreetlightCounter>()).Clone().Get<StreetlightCounter>()!;
        // A new sign starts on cell 8, the last of the nine, which SetShot does not reach: 12 is
        // capped at 7 and -1 is raised to 0.
        Assert.Equal(8, counter.shownCell);
        counter.SetShot(shots);
        Assert.Equal(cell, counter.shownCell);
        var uv = StreetlightCounter.CellUv(cell, 3, Engine.Maths.Rect.Unit);
        // Cell 7 is column 1 of row 2, so its corners run from (1/3, 1) to (2/3, 2/3). The row
        // comes from integer division, which must happen before the division by 3f.
        Assert.Equal(new Vector2(cell % 3 / 3f, (cell / 3 + 1) / 3f), uv[0]);
        Assert.Equal(new Vector2((cell % 3 + 1) / 3f, cell / 3 / 3f), uv[3]);
    }
}
