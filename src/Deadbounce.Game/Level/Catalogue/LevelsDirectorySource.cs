/*
 * Parses the catalogue text line by line and builds a LevelsDirectory only if no error was found.
 * Read strips comments and blanks and passes each line to ReadLine, which opens a section, reads a
 * header or hands the line to _section, the handler of the open section. Handlers append to the
 * lists and report into _errors without stopping the run, so one pass can show many mistakes.
 * Check then does what needs the whole text: it fills gates and groups and tests references
 * between lines. Read does not clear the lists, so an instance serves one text.
 */
using System.Globalization;
using Deadbounce.Game.Level.Authoring;

namespace Deadbounce.Game.Level.Catalogue;

/// <summary>
/// Reads the catalogue's readable source into the catalogue asset. Header lines name the version, the default user
/// picture, the menu look of themes and characters and the built-in friends; sections list levels as
/// "&lt;id&gt; &lt;level file&gt; [friends=a,b,c]": "map:" in play order, "daily:", "gate &lt;map level&gt;:" with its
/// three test levels, and "group &lt;name&gt;:" with lines "&lt;position&gt; = &lt;id&gt; &lt;level file&gt;". Each level's
/// theme, character, goals and star ratios come from its own source, so the two never disagree.
/// </summary>
public sealed class LevelsDirectorySource
{
    public const string fileName = "LevelsDirectory.catalogue";
    public const int gateLevels = 3;

    private readonly string _file;
    private readonly Func<string, LevelSource?> _readLevel;
    private readonly List<LevelCompileError> _errors = new();
    /// <summary>
    /// Shared by map, daily, gate and group levels, so an id may appear only once in the whole
    /// catalogue.
    /// </summary>
    private readonly HashSet<int> _ids = new();
    private readonly List<LevelInfo> _levels = new();
    private readonly List<LevelInfo> _singles = new();
    private readonly List<(GateInfo gate, List<LevelInfo> levels, int line)> _gates = new();
    private readonly List<DefaultFriend> _friends = new();
    private readonly List<(AlternateLevelGroup group, List<(AlternateLevel level, int line)> levels)> _groups = new();
    private readonly List<ThemeMenuSettings> _themes = new();
    private readonly List<CharacterMenuSettings> _characters = new();
    /// <summary>
    /// The levels that Level built, from whichever section, with their lines, so that Check can
    /// report a missing theme, character or friend at the place the level is listed.
    /// </summary>
    private readonly List<(LevelInfo level, int line)> _placed = new();
    private float _version = 1;
    private string _userImage = "";
    /// <summary>
    /// Null before the first section and after a section header that was refused; ReadLine then
    /// reports level lines instead of adding them to the section before.
    /// </summary>
    private Action<string, int>? _section;

    /// <param name="readLevel">Gives the parsed source of a level file by name, or null when there is none.</param>
    public LevelsDirectorySource(string file, Func<string, LevelSource?> readLevel)
    {
        _file = file;
        _readLevel = readLevel;
    }

    public IReadOnlyList<LevelCompileError> errors => _errors;

    /// <summary>The catalogue, or null with every mistake in <see cref="errors"/>.</summary>
    public LevelsDirectory? Read(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // A # starts a comment anywhere in a line, so no value can contain one.
            var hash = line.IndexOf('#');
            if (hash >= 0)
                line = line[..hash];
            line = line.Trim();
            if (line.Length > 0)
                ReadLine(line, i + 1);
        }
        // Must run before the lists are handed over: besides checking, it sets the three levels of
        // each gate and the levels of each group.
        Check();
        if (_errors.Count > 0)
            return null;
        var directory = new LevelsDirectory();
        directory.Create([.. _levels], [.. _singles], [.. _gates.Select(g => g.gate)], [.. _friends],
            [.. _groups.Select(g => g.group)], _userImage, _version, [.. _themes], [.. _characters]);
        return directory;
    }

    private void ReadLine(string line, int number)
    {
        // The trailing colon is tested first, so "gate 5:" is a section and "version: 2" a header;
        // a setting with nothing after its colon lands here too and is reported as no section.
        if (line.EndsWith(':'))
        {
            StartSection(line[..^1].Trim(), number);
            return;
        }
        var colon = line.IndexOf(':');
        // Level lines begin with a digit, so a colon further along one does not turn it into a
        // header. Only the first colon splits: "theme desert: background=sky parallax=dunes" has
        // the key "theme desert". Headers leave _section as it is and may stand inside a section.
        if (colon > 0 && !char.IsDigit(line[0]))
        {
            ReadHeader(line[..colon].Trim(), line[(colon + 1)..].Trim(), number);
            return;
        }
        if (_section is null)
        {
            Error(number, $"\"{line}\" stands before any section; levels go under \"map:\", \"daily:\", \"gate <level>:\" or \"group <name>:\"");
            return;
        }
        _section(line, number);
    }

    private void StartSection(string name, int number)
    {
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words)
        {
            case ["map"]:
                _section = (l, n) => Add(_levels, l, n);
                return;
            case ["daily"]:
                _section = (l, n) => Add(_singles, l, n);
                return;
            case ["gate", var level] when Whole(level, number, "a gate's map level") is { } at:
                var levels = new List<LevelInfo>();
                _gates.Add((new GateInfo { _level = at }, levels, number));
                _section = (l, n) => Add(levels, l, n);
                return;
            // Reached when Whole in the guard above has refused the number and already reported
            // it, so this adds no error of its own and only closes the section.
            case ["gate", _]:
                _section = null;
                return;
            case ["group", var group]:
                var entry = (new AlternateLevelGroup { name = group }, new List<(AlternateLevel, int)>());
                // The tuple is copied into the list, but both copies refer to the same level list,
                // so what the handler adds later is seen by Check.
                _groups.Add(entry);
                _section = (l, n) => AddReplacement(entry.Item2, l, n);
                return;
            default:
                Error(number, $"\"{name}:\" is no section; sections are \"map:\", \"daily:\", \"gate <level>:\" and \"group <name>:\"");
                _section = null;
                return;
        }
    }

    private void ReadHeader(string key, string value, int number)
    {
        var words = key.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var settings = Settings(value);
        switch (words)
        {
            case ["version"]:
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= 0)
                    _version = v;
                else
                    Error(number, $"the version must be a number of 0 or more, not \"{value}\"");
                return;
            case ["user-image"]:
                _userImage = value;
                return;
            case ["theme", var theme]:
                _themes.Add(new ThemeMenuSettings
                {
                    name = theme,
                    backgroundName = Required(settings, "background", number),
                    backgroundParallaxName = Required(settings, "parallax", number),
                });
                return;
            case ["character", var character]:
                _characters.Add(new CharacterMenuSettings { name = character, weaponSprite = Required(settings, "weapon", number) });
                return;
            case ["friend", var id] when Whole(id, number, "a friend's id") is { } friendId:
                _friends.Add(new DefaultFriend { id = friendId, name = Required(settings, "name", number), image = settings.GetValueOrDefault("image", "") });
                return;
            case ["friend", _]:
                return;
            default:
                Error(number, $"\"{key}\" is not a catalogue setting");
                return;
        }
    }

    private void Add(List<LevelInfo> list, string line, int number)
    {
        if (Level(line, number) is { } level)
            list.Add(level);
    }

    private void AddReplacement(List<(AlternateLevel, int)> list, string line, int number)
    {
        var equals = line.IndexOf('=');
        // The first = is the one after the position, so in "2 = 14 alley friends=1,2,3" the later
        // one stays in the level part. Without any =, Whole is not called and the format error is
        // the only one.
        if (equals < 0 || Whole(line[..equals].Trim(), number, "the position a group level takes") is not { } position)
        {
            if (equals < 0)
                Error(number, "a group level is \"<position> = <id> <level file>\"");
            return;
        }
        if (Level(line[(equals + 1)..].Trim(), number) is { } level)
            list.Add((new AlternateLevel { replaceIndex = position, level = level }, number));
    }

    /// <summary>One level line: its id, its file and, optionally, the built-in friends of its one, two and three stars.</summary>
    private LevelInfo? Level(string line, int number)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is < 2 or > 3)
        {
            Error(number, "a level is \"<id> <level file> [friends=<one>,<two>,<three>]\"");
            return null;
        }
        if (Whole(words[0], number, "a level id") is not { } id)
            return null;
        if (id < 0)
        {
            Error(number, $"level id {id} is negative; such a level would never be scored");
            return null;
        }
        // A duplicate is reported but reading goes on, so that a missing level file or bad friends
        // on the same line show up in the same run.
        if (!_ids.Add(id))
            Error(number, $"level id {id} is listed twice");
        var name = words[1];
        var source = _readLevel(name);
        if (source is null)
        {
            Error(number, $"there is no level \"{name}\"");
            return null;
        }
        // The text gives the three-star ratio first: "80 50" sets threeStarPercent to 80 and
        // twoStarPercent to 50, and a missing one is 0.
        var stars = source.Text("stars").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var level = new LevelInfo
        {
            name = name,
            levelId = id,
            _buildVersion = 1,
            threeStarPercent = stars.Length > 0 ? Number(stars[0]) : 0,
            twoStarPercent = stars.Length > 1 ? Number(stars[1]) : 0,
            goalImages = [.. source.zombieGoals.Select(g => new GoalImage(g.settings)), .. source.itemGoals.Select(g => new GoalImage(g.settings))],
            _themeMenuSettingsName = source.Text("theme"),
            _characterMenuSettingsName = source.Text("character"),
        };
        if (words.Length == 3)
            Friends(level, words[2], number);
        _placed.Add((level, number));
        return level;
    }

    private void Friends(LevelInfo level, string setting, int number)
    {
        var ids = setting.StartsWith("friends=", StringComparison.Ordinal) ? setting["friends=".Length..].Split(',') : [];
        if (ids.Length != 3)
        {
            Error(number, "a level's friends are \"friends=<one star>,<two stars>,<three stars>\"");
            return;
        }
        // ToArray runs Whole once for each id before anything is tested, so "friends=x,2,y"
        // reports both bad ids, where a lazy query would stop at the first.
        var found = ids.Select(i => Whole(i, number, "a friend's id")).ToArray();
        if (found.Any(f => f is null))
            return;
        (level._oneStarFriendId, level._twoStarFriendId, level._threeStarFriendId) = (found[0]!.Value, found[1]!.Value, found[2]!.Value);
    }

    /// <summary>What can only be checked once everything is read.</summary>
    private void Check()
    {
        foreach (var (gate, levels, line) in _gates)
        {
            // A refused level line was never added, so a gate with three lines, one of them naming
            // a missing file, counts 2 and is reported here as well.
            if (levels.Count != gateLevels)
            {
                Error(line, $"the gate at map level {gate._level} has {levels.Count} test levels, not {gateLevels}");
                continue;
            }
            (gate._level0, gate._level1, gate._level2) = (levels[0], levels[1], levels[2]);
        }
        foreach (var (group, levels) in _groups)
        {
            foreach (var (level, line) in levels)
            {
                // Positions count from 0: with 20 map levels, 0 to 19 are accepted. The test waits
                // until now because "map:" may come after the group.
                if (level.replaceIndex < 0 || level.replaceIndex >= _levels.Count)
                    Error(line, $"position {level.replaceIndex} is not on the map, which has {_levels.Count} levels");
            }
            group.levels = [.. levels.Select(l => l.level)];
        }
        var friendIds = _friends.Select(f => f.id).ToHashSet();
        foreach (var (level, line) in _placed)
        {
            if (level._themeMenuSettingsName.Length > 0 && _themes.All(t => t.name != level._themeMenuSettingsName))
                Error(line, $"\"{level.name}\" is set in the theme {level._themeMenuSettingsName}, which has no \"theme\" line");
            if (level._characterMenuSettingsName.Length > 0 && _characters.All(c => c.name != level._characterMenuSettingsName))
                Error(line, $"\"{level.name}\" is played by {level._characterMenuSettingsName}, who has no \"character\" line");
            var starFriends = new[] { level._oneStarFriendId, level._twoStarFriendId, level._threeStarFriendId };
            // Negative ids are not looked up: "friends=4,-1,7" needs friend lines for 4 and 7
            // only.
            if (starFriends.Any(f => f >= 0 && !friendIds.Contains(f)))
                Error(line, $"\"{level.name}\" names a friend that has no \"friend\" line");
        }
    }

    private static Dictionary<string, string> Settings(string value)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var word in value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = word.IndexOf('=');
            // Words without a name before an = are skipped, and a repeated name keeps its last
            // value. Values cannot hold spaces, as the split has already cut there.
            if (equals > 0)
                settings[word[..equals]] = word[(equals + 1)..];
        }
        return settings;
    }

    private string Required(Dictionary<string, string> settings, string key, int number)
    {
        if (settings.TryGetValue(key, out var value) && value.Length > 0)
            return value;
        Error(number, $"\"{key}=\" is missing");
        // The empty text only lets reading go on; the error just added keeps Read from returning a
        // catalogue.
        return "";
    }

    /// <summary>
    /// Takes digits with an optional leading sign: "1.5", " 3" and "3000000000", which overflows an
    /// int, all give null. The error is reported here, so callers need not add one.
    /// </summary>
    private int? Whole(string text, int number, string what)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            return n;
        Error(number, $"{what} must be a whole number, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// Unlike Whole, this reports nothing: text that is not a finite number becomes 0.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : 0;

    private void Error(int line, string message) => _errors.Add(new LevelCompileError(_file, line, message));
}
