/*
 * Loads the settings file from a temporary folder and checks the static fields that its keys fill.
 * Each test either lets Load create the missing file or writes the text itself, then loads it and
 * compares the fields. Those fields outlive a test, so SetAll blanks them before and after each
 * one.
 */
using Deadbounce.Game.Level.Updates;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Meta.Startup;
using Deadbounce.Game.Meta.Store;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Startup;

[Collection(RuntimeCollection.Name)]
public sealed class SettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public SettingsFileTests() => SetAll("");

    private string file => Path.Combine(_folder.path, SettingsFile.fileName);

    public void Dispose()
    {
        SetAll("");
        _folder.Dispose();
    }

    /// <summary>
    /// A static filled by a new setting has to be added here too, or its value leaks into later
    /// tests.
    /// </summary>
    private static void SetAll(string value)
    {
        LevelServerUpdate.address = value;
        FreebieItem.facebookPageAddress = value;
        FreebieItem.twitterPageAddress = value;
        AdController.moreAppsAddress = value;
        HX4Analytics.apiKey = value;
    }

    [Fact]
    public void A_missing_file_is_written_with_every_setting_under_its_comment_and_reads_back_as_edited()
    {
        SettingsFile.Load(_folder.path);

        var lines = File.ReadAllLines(file);
        foreach (var setting in SettingsFile.settings)
        {
            var at = Array.IndexOf(lines, setting.key + "=");
            // Greater than 0 rejects both a missing key (-1) and a key on the first line, which
            // has no line above it for a comment.
            Assert.True(at > 0, setting.key);
            Assert.StartsWith("#", lines[at - 1]);
        }
        Assert.Equal("", LevelServerUpdate.address);

        // The first value has spaces around the equals sign and at the end, which must be trimmed.
        // The second contains an equals sign itself, so only the first one on a line may split it.
        File.WriteAllText(file, File.ReadAllText(file)
            .Replace("levelUpdateAddress=", "levelUpdateAddress = https://levels.example/data ")
            .Replace("facebookPage=", "facebookPage=https://social.example/a=b")
            .Replace("twitterPage=", "twitterPage=https://short.example/dead")
            .Replace("moreAppsPage=", "moreAppsPage=https://store.example/maker")
            .Replace("analyticsKey=", "analyticsKey=k-123"));
        SettingsFile.Load(_folder.path);

        Assert.Equal("https://levels.example/data", LevelServerUpdate.address);
        Assert.Equal("https://social.example/a=b", FreebieItem.facebookPageAddress);
        Assert.Equal("https://short.example/dead", FreebieItem.twitterPageAddress);
        Assert.Equal("https://store.example/maker", AdController.moreAppsAddress);
        Assert.Equal("k-123", HX4Analytics.apiKey);
    }

    [Fact]
    public void Each_bad_line_gives_one_warning_with_its_number_and_the_good_lines_still_apply()
    {
        File.WriteAllLines(file,
        [
            "# comment",
            "",
            "no equals sign here",
            "=https://nokey.example",
            "moreAppsPage=https://store.example/maker",
            "colourOfTheSky=pink",
            "analyticsKey=",
        ]);
        // A value from before the load shows that an empty setting overwrites rather than being
        // ignored.
        HX4Analytics.apiKey = "old";
        using var log = new LogCapture();

        SettingsFile.Load(_folder.path);

        Assert.Collection(log.Warnings,
            w => Assert.Contains("line 3", w),
            w => Assert.Contains("line 4", w),
            w => Assert.Contains("line 6", w));
        Assert.Equal("https://store.example/maker", AdController.moreAppsAddress);
        Assert.Equal("", HX4Analytics.apiKey);
        Assert.Equal("", LevelServerUpdate.address);
    }
}
