using System.CommandLine;

namespace Deadbounce.Playtest.Levels;

public static class LevelsCommand
{
    public static Command Create()
    {
        var command = new Command("levels");
        command.SetAction(_ =>
        {
            Console.Error.WriteLine("levels: not built yet");
            return 1;
        });
        return command;
    }
}
