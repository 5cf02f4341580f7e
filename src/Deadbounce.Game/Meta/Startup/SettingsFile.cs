using System.Text;
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Level.Updates;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Meta.Store;

namespace Deadbounce.Game.Meta.Startup;

/// <summary>
/// The addresses and switches that a player or tester may change without a new build, read from a plain text file in
/// the data folder: one key=value a line, # for a comment. A missing file is written with the defaults, each with its
/// comment; a line that cannot be used gives one warning and is skipped. An empty address does nothing.
/// </summary>
public static class SettingsFile
{
    public const string fileName = "settings.txt";

    /// <summary>One setting: its key, what it is for, and how it is read from and written to the game.</summary>
    public sealed record Setting(string key, string comment, Func<string> get, Action<string> set);

    private static readonly List<Setting> _settings =
    [
        new("levelUpdateAddress", "Where the level-data update file is downloaded from.", static () => LevelServerUpdate.address, static v => LevelServerUpdate.address = v),
        new("facebookPage", "The game's page on Facebook, opened by the free-gold offer.", static () => FreebieItem.facebookPageAddress, static v => FreebieItem.facebookPageAddress = v),
        new("twitterPage", "The game's page on Twitter, opened by the free-gold offer.", static () => FreebieItem.twitterPageAddress, static v => FreebieItem.twitterPageAddress = v),
        new("moreAppsPage", "The maker's page in the app store, opened by the more-games button.", static () => AdController.moreAppsAddress, static v => AdController.moreAppsAddress = v),
        new("analyticsKey", "The analytics service's key.", static () => HX4Analytics.apiKey, static v => HX4Analytics.apiKey = v),
    ];

    public static IReadOnlyList<Setting> settings => _settings;

    /// <summary>Adds a setting of the host's own, such as a stand-in's switch; a later one of the same key replaces it.</summary>
    public static void Add(Setting setting)
    {
        _settings.RemoveAll(s => s.key == setting.key);
        _settings.Add(setting);
    }

    public static void Load(string folder)
    {
        var path = Path.Combine(folder, fileName);
        if (!File.Exists(path))
        {
            WriteDefaults(path);
            return;
        }
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{fileName} could not be read ({e.Message}); the defaults stand.");
            return;
        }
        for (var i = 0; i < lines.Length; i++)
            Apply(lines[i].Trim(), i + 1);
    }

    /// <summary>The file as the defaults give it: every setting under its comment, at its current value.</summary>
    public static string Defaults()
    {
        var text = new StringBuilder();
        text.Append("# Deadbounce settings: one key=value a line. An empty address does nothing.\n");
        foreach (var setting in _settings)
            text.Append("\n# ").Append(setting.comment).Append('\n').Append(setting.key).Append('=').Append(setting.get()).Append('\n');
        return text.ToString();
    }

    private static void Apply(string line, int number)
    {
        if (line.Length == 0 || line[0] == '#')
            return;
        var equals = line.IndexOf('=');
        if (equals <= 0)
        {
            Log.Warning($"{fileName} line {number}: \"{line}\" is not key=value; it is ignored.");
            return;
        }
        var key = line[..equals].Trim();
        var setting = _settings.Find(s => s.key == key);
        if (setting is null)
        {
            Log.Warning($"{fileName} line {number}: there is no setting \"{key}\"; it is ignored.");
            return;
        }
        setting.set(line[(equals + 1)..].Trim());
    }

    private static void WriteDefaults(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, Defaults(), new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{fileName} could not be written ({e.Message}); the defaults stand.");
        }
    }
}
