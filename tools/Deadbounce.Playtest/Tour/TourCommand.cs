using System.CommandLine;

namespace Deadbounce.Playtest.Tour;

/// <summary>tour DIR [--language CODE]: a picture of every screen and popup, reached by touches from launch, in the real renderer.</summary>
public static class TourCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "The folder that the pictures are saved in." };
        var language = new Option<string?>("--language") { Description = "The language to speak, by its two-letter code (en, es, fr, de, pt)." };
        language.AcceptOnlyFromAmong("en", "es", "fr", "de", "pt");
        var command = new Command("tour", "Saves a picture of every screen and popup, reached by touches from launch.") { folder, language };
        command.SetAction(result => TourRun.Run(result.GetValue(folder)!, result.GetValue(language)));
        return command;
    }
}
