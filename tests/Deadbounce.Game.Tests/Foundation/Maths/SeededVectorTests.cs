using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Game.Foundation.Maths;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Maths;

/// <summary>The game's random source is shared, so tests that seed it take turns with the other runtime tests.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SeededVectorTests
{
    [Fact]
    public void Random_points_in_a_box_stay_inside_and_follow_the_seed()
    {
        var box = new Bounds(new Vector3(5, 0, 0), new Vector3(2, 4, 0));
        Rng.Seed(3);
        var first = Enumerable.Range(0, 50).Select(_ => VectorUtils.RandomInBounds(box)).ToList();
        Rng.Seed(3);
        var again = Enumerable.Range(0, 50).Select(_ => VectorUtils.RandomInBounds(box)).ToList();

        Assert.Equal(first, again);
        Assert.All(first, p => Assert.True(p.X >= 4 && p.X <= 6 && p.Y >= -2 && p.Y <= 2 && p.Z == 0));
    }
}
