using Deadbounce.Game.Tests.Support;
using Xunit.Abstractions;

namespace Deadbounce.Game.Tests.Level.Content;

/// <summary>Every shipped level played through by touch: its shots settle, a careful player wins and blind firing does not.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class LevelPlayTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(SuburbLevelsTests.Levels), MemberType = typeof(SuburbLevelsTests))]
    public void Blind_shots_settle_without_a_timeout_and_do_not_win_three_stars(string level)
    {
        using var player = new LevelPlayer(level, seed: 9);
        player.PlayBlindly(seed: level.Length);
        output.WriteLine($"{level}: blind {player.Kills}/{player.Needed} standing {player.Standing} won {player.Won}");
        Assert.Empty(player.TimedOut);
        Assert.False(player.Manager.singleScreen ? player.Won && player.Manager.shotsRemaining > 1 : player.Kills >= player.Needed * player.Manager.threeStarThreshold,
            $"{level}: blind firing killed {player.Kills} of {player.Needed}");
    }

    /// <summary>The slow one: a fan of aims tried before every shot.</summary>
    [Theory]
    [Trait("Category", "Playthrough")]
    [MemberData(nameof(SuburbLevelsTests.Levels), MemberType = typeof(SuburbLevelsTests))]
    public void A_careful_player_wins_and_no_turn_times_out(string level)
    {
        using var player = new LevelPlayer(level, seed: 5);
        player.PlayCarefully();
        output.WriteLine($"{level}: careful {player.Kills}/{player.Needed} standing {player.Standing} won {player.Won}");
        Assert.Empty(player.TimedOut);
        Assert.True(player.Won, $"{level}: the careful player killed {player.Kills} of {player.Needed}");
    }
}
