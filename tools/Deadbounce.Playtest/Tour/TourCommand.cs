using System.CommandLine;

namespace Deadbounce.Playtest.Tour;

public static class TourCommand
{
    public static Command Create()
    {
        var command = new Command("tour");
        command.SetAction(_ =>
        {
            Console.Error.WriteLine("tour: not built yet");
            return 1;
        });
        return command;
    }
}
