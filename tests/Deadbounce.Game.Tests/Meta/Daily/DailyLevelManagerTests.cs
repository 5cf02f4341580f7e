/*
 * Checks how three daily levels are drawn from a catalogue's single levels, stored, and replaced
 * at local midnight. Each test opens a MetaScope and hands the manager its catalogue and save file
 * through static fields, with Reset between runs inside one test. Reading dailyLevels is enough to
 * trigger the choice, so most tests need no explicit refresh.
 */
using Deadbounce.Engine.Maths;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Daily;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Daily;

[Collection(RuntimeCollection.Name)]
public class DailyLevelManagerTests
{
    // Far from UTC, so that the local day and the UTC day differ at the times used below.
    private static readonly TimeZoneInfo _zone = TimeZoneInfo.CreateCustomTimeZone("UTC+10", TimeSpan.FromHours(10), "UTC+10", "UTC+10");

    /// <summary>
    /// Returns the file so that a test can read what was stored, or pass the same file in again
    /// after a Reset.
    /// </summary>
    private static UnsavedFile Use(FakeCatalogue catalogue, UnsavedFile? file = null)
    {
        file ??= new UnsavedFile();
        _TEMP_Progress.levelsDirectory = catalogue;
        DailyLevelManager.openSaveFile = () => file;
        return file;
    }

    private static int[] Ids() => DailyLevelManager.dailyLevels.Select(l => l?.levelId ?? -1).ToArray();

    [Fact]
    public void Fewest_stars_come_first()
    {
        using var scope = new MetaScope();
        for (var seed = 0; seed < 20; seed++)
        {
            DailyLevelManager.Reset();
            Rng.Seed(seed);
            Use(new FakeCatalogue().WithSingles(0, 0, 2, 3, 1));

            // Ids count up from 500, so stars 0, 0, 2, 3, 1 belong to 500 to 504 and the three
            // lowest are 500, 501 and 504. The ids are sorted because the order of the draw is not
            // under test.
            Assert.Equal([500, 501, 504], Ids().Order());
        }
    }

    [Fact]
    public void Within_one_star_count_every_level_can_be_drawn()
    {
        using var scope = new MetaScope();
        var seen = new HashSet<int>();
        // Each seed must give three different ids; the union over the seeds must reach all five
        // levels, which a draw that favoured catalogue order would miss.
        for (var seed = 0; seed < 40; seed++)
        {
            DailyLevelManager.Reset();
            Rng.Seed(seed);
            Use(new FakeCatalogue().WithSingles(3, 3, 3, 3, 3));
            var ids = Ids();
            Assert.Equal(3, ids.Distinct().Count());
            seen.UnionWith(ids);
        }
        Assert.Equal(5, seen.Count);
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 2 }, 1)]
    [InlineData(new[] { 3, 0 }, 2)]
    public void A_short_catalogue_leaves_slots_empty_without_hanging(int[] stars, int filled)
    {
        using var scope = new MetaScope();
        Use(new FakeCatalogue().WithSingles(stars));

        Assert.True(DailyLevelManager.RefreshDailyLevels(force: true));
        Assert.Equal(filled, DailyLevelManager.dailyLevels.Count(l => l is not null));
        // The default scope starts at noon, so midnight is 12 hours off even when slots stay
        // empty.
        Assert.Equal(TimeSpan.FromHours(12), DailyLevelManager.changeCountdown);
    }

    [Fact]
    public void The_choice_holds_until_local_midnight_and_then_changes_with_the_next_midnight_stored()
    {
        // 23:30 local on the 14th is 13:30 UTC.
        using var scope = new MetaScope(_zone, new DateTimeOffset(2027, 3, 14, 13, 30, 0, TimeSpan.Zero));
        var catalogue = new FakeCatalogue().WithSingles(0, 0, 0, 0, 0, 0, 0, 0);
        var file = Use(catalogue);
        var first = Ids();
        Assert.Equal(new DateTime(2027, 3, 15), DailyLevelManager.changeTime);

        scope.clock.Advance(TimeSpan.FromMinutes(29));
        // It is now 23:59 local. After a Reset with the same file, the equal ids have to come from
        // the stored choice.
        DailyLevelManager.Reset();
        Use(catalogue, file);
        Assert.Equal(first, Ids());
        Assert.False(DailyLevelManager.RefreshDailyLevels(force: false));

        // Two more minutes make it 00:01 on the 15th, local time. Reading changeCountdown renews
        // the choice by itself and stores the next midnight, the 16th, leaving 23 h 59 min.
        scope.clock.Advance(TimeSpan.FromMinutes(2));
        Assert.True(DailyLevelManager.changeCountdown > TimeSpan.FromHours(23));
        Assert.Equal(new DateTime(2027, 3, 16), file.GetDateTime("changeTime", default));
    }

    [Fact]
    public void A_missing_or_vanished_stored_id_calls_for_a_new_choice()
    {
        using var scope = new MetaScope();
        var catalogue = new FakeCatalogue().WithSingles(1, 1, 1, 1);
        var file = new UnsavedFile();
        // The catalogue holds ids 500 to 503, so 999 names no level. The stored change time is
        // still 12 hours ahead, so the unknown id alone has to force the new choice.
        file.SetInt("dailyLevel_0", 502);
        file.SetInt("dailyLevel_1", 999);
        file.SetInt("dailyLevel_2", 501);
        file.SetDateTime("changeTime", new DateTime(2027, 3, 15));
        Use(catalogue, file);

        Assert.All(DailyLevelManager.dailyLevels, l => Assert.NotNull(l));
        Assert.DoesNotContain(999, Ids());
        Assert.NotEqual(999, file.GetInt("dailyLevel_1", -1));
    }
}
