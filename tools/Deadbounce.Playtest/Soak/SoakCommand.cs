using System.CommandLine;

namespace Deadbounce.Playtest.Soak;

/// <summary>
/// soak [--minutes N | --hours N] [--seed N]: plays the whole game headless at random, as fast as the machine allows,
/// and fails on the first fault with the seed and step that repeat it. soak --kill-saves N kills a saving copy N times
/// and checks that every file still reads back.
/// </summary>
public static class SoakCommand
{
    public static Command Create()
    {
        var minutes = new Option<double?>("--minutes") { Description = "Game minutes to play." };
        var hours = new Option<double?>("--hours") { Description = "Game hours to play." };
        var seed = new Option<int>("--seed") { Description = "Seeds every random choice; the same seed plays the same game.", DefaultValueFactory = _ => 1 };
        var killSaves = new Option<int?>("--kill-saves") { Description = "In place of play: kills a copy that saves in a loop this many times and checks its files each time." };
        var saveChild = new Option<string?>("--save-child") { Description = "Saves in a loop in this data folder until killed (started by --kill-saves).", Hidden = true };
        var quiet = new Option<bool>("--quiet") { Description = "Prints only the result." };
        var trace = new Option<bool>("--trace") { Description = "Prints every step: its number, the game seconds, the scene and what the player did." };
        var command = new Command("soak", "Plays the game headless at random and fails on any fault, printing the seed that repeats it.")
        {
            minutes, hours, seed, killSaves, saveChild, quiet, trace,
        };
        command.SetAction(result =>
        {
            if (result.GetValue(saveChild) is { } folder)
                return SaveLoop.Run(folder, result.GetValue(seed));
            if (result.GetValue(killSaves) is { } kills)
                return SaveKillCheck.Run(kills, result.GetValue(seed));
            var length = result.GetValue(hours) is { } h ? h * 60 : result.GetValue(minutes) ?? 10;
            if (!(length > 0) || double.IsInfinity(length))
            {
                Console.Error.WriteLine("soak: the length must be a positive number of minutes or hours.");
                return 2;
            }
            return SoakRun.Run(result.GetValue(seed), TimeSpan.FromMinutes(length), result.GetValue(quiet), result.GetValue(trace));
        });
        return command;
    }
}
