/*
 * Checks how a score table is keyed and how a table keyed by level id is converted to that scheme.
 * The second argument of FakeLevel is the map position, where -1 means a single level.
 */
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.Tests.Meta.Support;

namespace Deadbounce.Game.Tests.Meta.Friends;

public class HX4PlayerScoresTests
{
    [Fact]
    public void Map_levels_are_keyed_by_position_and_single_levels_by_10000_plus_id()
    {
        var scores = new HX4PlayerScores();
        scores.levelScores[0] = 1.2f;
        scores.levelScores[10012] = 1.4f;

        Assert.Equal(0, HX4PlayerScores.Key(new FakeLevel(55, 0)));
        Assert.Equal(10012, HX4PlayerScores.Key(new FakeLevel(12, -1)));
        Assert.Equal(1.2f, scores[new FakeLevel(55, 0)]);
        Assert.Equal(1.4f, scores[new FakeLevel(12, -1)]);
        // An id of -1 scores 0 even though position 0 holds 1.2.
        Assert.Equal(0f, scores[new FakeLevel(-1, 0)]);
        Assert.Equal(0f, scores[new FakeLevel(13, -1)]);
    }

    [Fact]
    public void Converting_an_id_keyed_table_rekeys_known_levels_once_and_drops_the_rest()
    {
        var scores = new HX4PlayerScores();
        scores.levelScores[100] = 1.1f;
        scores.levelScores[12] = 1.3f;
        scores.levelScores[77] = 2f;
        FakeLevel[] levels = [new(-5, 0), new(100, 1)];
        FakeLevel[] singles = [new(12, -1)];

        scores.Convert(levels, singles);
        var converted = new Dictionary<int, float>(scores.levelScores);
        scores.Convert(levels, singles);

        Assert.True(scores.usesLevelIndices);
        // Id 100 sits at position 1 and single level 12 becomes 10012, while 77 matches no level
        // and is dropped. The second Convert must leave the table alone, because the new keys no
        // longer match level ids and would be lost.
        Assert.Equal(new Dictionary<int, float> { [1000000] = 0, [1] = 1.1f, [10012] = 1.3f }, converted);
        Assert.Equal(converted, scores.levelScores);
    }
}
