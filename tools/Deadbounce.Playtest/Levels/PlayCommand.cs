using System.CommandLine;
using Deadbounce.Playtest.Players;

namespace Deadbounce.Playtest.Levels;

/// <summary>
/// One level, one seed, one player, in a process of its own (the runtime is static): prints one result line. The
/// levels command runs it for each play; run by hand it repeats a play that failed.
/// </summary>
public static class PlayCommand
{
    public const string Name = "play";

    public static Command Create()
    {
        var level = new Option<string>("--level") { Description = "The level's name, its catalogue id, or its source file.", Required = true };
        var seed = new Option<int>("--seed") { Description = "Seeds the game and the blind player's aim.", DefaultValueFactory = _ => 1 };
        var player = new Option<PlayerKind>("--player") { Description = "Careful or Blind.", DefaultValueFactory = _ => PlayerKind.Careful };
        var command = new Command(Name, "Plays one level with one player and prints its result line.") { level, seed, player };
        command.Hidden = true;
        command.SetAction(result =>
        {
            var outcome = Play(result.GetValue(level)!, result.GetValue(seed), result.GetValue(player));
            Console.WriteLine(outcome.ToLine());
            return 0;
        });
        return command;
    }

    public static PlayResult Play(string level, int seed, PlayerKind kind)
    {
        try
        {
            using var session = new GameSession(level, seed);
            LevelPlayer player = kind == PlayerKind.Careful ? new CarefulPlayer(session, seed) : new BlindPlayer(session, seed);
            return player.Play();
        }
        catch (PlaytestException e)
        {
            return new PlayResult { level = level, seed = seed, player = kind, failures = { e.Message } };
        }
    }
}
