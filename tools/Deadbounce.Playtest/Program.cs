using System.CommandLine;
using Deadbounce.Playtest.Aims;
using Deadbounce.Playtest.Bench;
using Deadbounce.Playtest.Levels;
using Deadbounce.Playtest.Soak;
using Deadbounce.Playtest.Tour;

namespace Deadbounce.Playtest;

/// <summary>Plays the game by touches and the back key, headless or in the real renderer, and reports what it saw.</summary>
public static class Program
{
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        var root = new RootCommand("Deadbounce playtest: plays the game by touch and reports what it saw.")
        {
            LevelsCommand.Create(),
            PlayCommand.Create(),
            AimsCommand.Create(),
            BenchCommand.Create(),
            TourCommand.Create(),
            SoakCommand.Create(),
        };
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine(parsed.Errors[0].Message);
            return UsageError;
        }
        return parsed.Invoke();
    }
}
