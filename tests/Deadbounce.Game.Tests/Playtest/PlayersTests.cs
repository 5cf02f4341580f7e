/*
 * Runs the automatic players and the aim check on a small level written to a temporary text file.
 * Play opens a GameSession on that file, lets a careful or a blind player finish, and returns the
 * result with the drags it made; AimCheck fires its own shots and compares them with their
 * preview. Two further tests cover the result line's way through text and the lookup of levels by
 * id. The runtime is reset before and after every test.
 */
using Deadbounce.Content;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Playtest.Aims;
using Deadbounce.Playtest.Players;

namespace Deadbounce.Game.Tests.Playtest;

/// <summary>The headless players on a small yard: three zombies in a row on open ground before the gunner.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class PlayersTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance for each test case, so each has its own folder and level file.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly string _level;

    public PlayersTests()
    {
        Runtime.ResetAll();
        BakedSprites.Ensure();
        _level = Path.Combine(_folder.path, "test_yard.txt");
        File.WriteAllText(_level, Yard());
    }

    [Fact]
    public void The_careful_player_wins_a_small_level_by_touch_and_leaves_through_the_win_screen()
    {
        var result = Play(PlayerKind.Careful, seed: 1, out var aims);

        Assert.Empty(result.failures);
        Assert.True(result.won, $"lost with {result.score} after {result.shots} shots");
        Assert.InRange(result.stars, 1, 3);
        // Each drag must have become one counted shot, so none was swallowed and none came from
        // elsewhere.
        Assert.Equal(aims.Count, result.shots);
        Assert.InRange(result.longestTurn, 1, 13);
    }

    [Fact]
    public void A_blind_players_seed_repeats_its_game_and_another_seed_aims_elsewhere()
    {
        var first = Play(PlayerKind.Blind, seed: 7, out var firstAims);
        var again = Play(PlayerKind.Blind, seed: 7, out var againAims);
        Play(PlayerKind.Blind, seed: 8, out var otherAims);

        Assert.Empty(first.failures);
        Assert.Equal(firstAims, againAims);
        Assert.Equal((first.won, first.stars, first.score, first.shots), (again.won, again.stars, again.score, again.shots));
        // Only the first drag is compared, because games with different seeds may differ in
        // length.
        Assert.NotEqual(firstAims[0], otherAims[0]);
    }

    [Fact]
    public void Shots_bounce_and_kill_as_their_preview_showed_at_a_low_and_a_high_frame_rate()
    {
        foreach (var rate in new[] { 30, 144 })
        {
            var check = new AimCheck(_level, rate);
            check.Run(1, 4);

            Assert.Equal(4, check.fired);
            Assert.True(check.marks > 0 && check.bounces > 0, $"{check.marks} marks and {check.bounces} bounces leave nothing to compare");
            Assert.Empty(check.mismatches);
            Assert.Empty(check.faults);
        }
    }

    [Fact]
    public void A_result_line_survives_the_way_from_a_play_to_its_parent()
    {
        var result = new PlayResult { level = "yard", seed = 3, player = PlayerKind.Blind, won = true, stars = 2, score = 1125, shots = 3, longestTurn = 4.5f, failures = { "error: a \"quoted\" line" } };

        // The line has to be found among other output, and the quotes inside the failure text must
        // survive the trip.
        var read = PlayResult.FromOutput("some log line\n" + result.ToLine() + "\n");

        Assert.NotNull(read);
        Assert.Equal(result.ToLine(), read!.ToLine());
        Assert.Equal(result.failures, read.failures);
        // A recorded failure makes the result failed even though the level was won.
        Assert.True(read.failed);
        Assert.Null(PlayResult.FromOutput("no result here"));
    }

    [Theory]
    [InlineData("100", "suburb_01_bank_shot")]
    [InlineData("200", "daily_01_first_shot")]
    [InlineData("301", "gate_02_line_up")]
    [InlineData("399", null)]
    public void A_level_named_by_its_id_plays_the_map_daily_or_gate_level_the_catalogue_lists(string id, string? file)
    {
        // Ids are looked up in the registered content, so both registrations come before Prepare.
        BakedContent.Register();
        GameContent.Register();

        // A null file marks an id without a level: Prepare must throw and name the id.
        if (file is null)
            Assert.Contains("no level with id 399", Assert.Throws<PlaytestException>(() => PlayableLevels.Prepare(id)).Message);
        else
            Assert.Equal(file, PlayableLevels.Prepare(id));
    }

    /// <summary>
    /// The session is disposed on return, so only the result and the list of drags outlive the
    /// call.
    /// </summary>
    private PlayResult Play(PlayerKind kind, int seed, out List<Drag> aims)
    {
        using var session = new GameSession(_level, seed);
        Deadbounce.Playtest.Players.LevelPlayer player = kind == PlayerKind.Careful ? new CarefulPlayer(session, seed) : new BlindPlayer(session, seed);
        var result = player.Play();
        aims = player.aims;
        return result;
    }

    /// <summary>A one-screen level: open sky, the gunner on the left and three zombies on the ground to its right.</summary>
    private static string Yard()
    {
        var ground = new string('#', 66);
        // The map has 33 empty rows of sky, one row with the gunner at column 3 and zombies at 16,
        // 22 and 28 (counted from 0), and 6 rows of ground: 40 in all. The three z marks match the
        // goal and the spawn count.
        var rows = Enumerable.Repeat("", 33).Append("...@............z.....z.....z").Concat(Enumerable.Repeat(ground, 6));
        // The blank last line of the raw text leaves a line break after "map:", so the first row
        // gets a line of its own; without it the map would lose a row.
        return """
            theme: Suburb
            character: Gunner
            areas: 1
            difficulty: Normal
            stars: 1.5 1.2
            final-shots: 3
            goal: Walker 3
            flags: override-single-screen
            spawner z: collection=Basic weights=Default spawn-count=3 continue-count=2
            map:

            """ + string.Join('\n', rows) + "\n";
    }

    public void Dispose()
    {
        Runtime.ResetAll();
        _folder.Dispose();
    }
}
