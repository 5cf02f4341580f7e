/*
 * Reads a level's text in one pass inside the constructor. Header lines go through
 * ParseHeaderLine, which sends goals, items, flags, spawners, objects, tutorials and closed paths
 * to their own collections and leaves single-value keys as raw text in the header dictionary.
 * Lines after the "map:" marker are stored as rows without being checked against the declared
 * letters. Mistakes in the text do not throw: they are added to the error list and parsing carries
 * on with a substitute value. Text, Int and Float convert header values only when asked, so the
 * error list can still grow after construction.
 */
using System.Globalization;

namespace Deadbounce.Game.Level.Authoring;

/// <summary>
/// A level source as read: "key: value" header lines (a line starting with '#' is a comment), then "map:" and the
/// character map, top row first. Mistakes are collected with their line.
/// </summary>
public sealed class LevelSource
{
    /// <summary>
    /// Each of these characters must also appear in the reserved string, because TakeSymbol checks
    /// only that string; a new tile character left out of it could be claimed by a spawner or
    /// object.
    /// </summary>
    public const char empty = '.';
    public const char solid = '#';
    public const char breakable = '%';
    public const char slopeUpRight = '/';
    public const char slopeUpLeft = '\\';
    public const char ceilingDownLeft = '{';
    public const char ceilingDownRight = '}';
    public const char firingPoint = '@';

    /// <summary>Letters with a fixed meaning, which spawners and objects may not take.</summary>
    public static readonly string reserved = ".#%/\\{}@ ";

    public readonly string file;
    public readonly List<LevelCompileError> errors = new();
    /// <summary>
    /// Holds only keys listed in _singleKeys, with the trimmed value text and its line; the first
    /// occurrence of a key is the one kept.
    /// </summary>
    public readonly Dictionary<string, (string value, int line)> header = new(StringComparer.Ordinal);
    public readonly List<(string settings, int needed, int line)> zombieGoals = new();
    public readonly List<(string settings, int needed, int spawnCount, int line)> itemGoals = new();
    public readonly Dictionary<char, SpawnerDeclaration> spawners = new();
    /// <summary>
    /// The same instances as in spawners, in the order they were declared, since a Dictionary does
    /// not promise an enumeration order.
    /// </summary>
    public readonly List<SpawnerDeclaration> spawnerOrder = new();
    public readonly Dictionary<char, ObjectDeclaration> objects = new();
    public readonly Dictionary<int, (string name, int line)> tutorials = new();
    public readonly List<(int area, int from, int to, int line)> closedPaths = new();
    public readonly HashSet<string> flags = new(StringComparer.Ordinal);
    public readonly List<(string text, int line)> map = new();
    /// <summary>
    /// Line of the "map:" marker itself, so the first row is on the line after it; stays 0 when
    /// there is no marker.
    /// </summary>
    public int mapLine;

    /// <summary>
    /// A key added here is accepted by ParseHeaderLine with no further parsing; its value is
    /// checked only when a caller reads it.
    /// </summary>
    private static readonly string[] _singleKeys =
        ["name", "theme", "character", "difficulty", "difficulty-modifier", "stars", "star-settings", "bonus", "final-shots", "areas", "segment-width", "base-settings"];

    /// <summary>
    /// Option names allowed per kind. A kind with no entry takes none, apart from "run" and "area",
    /// which ParseObject handles before consulting this table.
    /// </summary>
    private static readonly Dictionary<ObjectKind, string[]> _objectOptions = new()
    {
        [ObjectKind.prop] = ["ignore-moving", "dont-destroy", "dont-deactivate", "attachment"],
        [ObjectKind.wall] = ["smooth"],
        [ObjectKind.text] = ["text", "size"],
        [ObjectKind.vent] = ["auto"],
        [ObjectKind.moving] = ["move", "time", "delay", "ease", "loop", "turn", "turn-time", "turn-delay", "turn-ease", "turn-loop", "pivot", "auto", "hit", "hits"],
        [ObjectKind.door] = ["switch"],
    };

    private static readonly string[] _flagNames = ["free-continues", "disable-explosion-powerup", "tutorial-explosion-powerup", "override-single-screen"];

    public LevelSource(string file, string text)
    {
        this.file = file;
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var inMap = false;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var number = i + 1;
            // Nothing ends the map, so from here a line starting with '#' is a row of solid tiles
            // rather than a comment, and header lines must come before it. Only the right end is
            // trimmed, because leading spaces keep the columns in place.
            if (inMap)
            {
                // Blank lines after the map are allowed; inside it they are rows of the map.
                map.Add((line.TrimEnd(), number));
                continue;
            }
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
                continue;
            // Must match exactly once trimmed: "map: x" falls through to ParseHeaderLine and is
            // reported as an unknown key.
            if (trimmed == "map:")
            {
                inMap = true;
                mapLine = number;
                continue;
            }
            ParseHeaderLine(trimmed, number);
        }
        // A text ending in a newline splits into one extra empty line, which would otherwise count
        // as a bottom row.
        while (map.Count > 0 && map[^1].text.Length == 0)
            map.RemoveAt(map.Count - 1);
        if (!inMap)
            Error(lines.Length, "the source has no \"map:\" section");
    }

    public void Error(int line, string message) => errors.Add(new LevelCompileError(file, line, message));

    /// <summary>
    /// The fallback covers only a missing key; a key given with nothing after the colon returns an
    /// empty string.
    /// </summary>
    public string Text(string key, string fallback = "") => header.TryGetValue(key, out var v) ? v.value : fallback;

    public int Line(string key) => header.TryGetValue(key, out var v) ? v.line : 1;

    /// <summary>
    /// A missing key returns the fallback silently, while a malformed or out-of-range value also
    /// records an error. Both bounds are inclusive, and the fallback itself is not checked against
    /// them. Each call on a bad value adds its error again.
    /// </summary>
    public int Int(string key, int fallback, int min, int max)
    {
        if (!header.TryGetValue(key, out var v))
            return fallback;
        if (!int.TryParse(v.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
        {
            Error(v.line, $"{key} must be a whole number from {min} to {max}, not \"{v.value}\"");
            return fallback;
        }
        return n;
    }

    public float Float(string key, float fallback) => header.TryGetValue(key, out var v) ? ParseFloat(v.value, v.line, key, fallback) : fallback;

    public float ParseFloat(string text, int line, string what, float fallback)
    {
        // The invariant culture makes "1.5" read the same on every machine. The finite check turns
        // away "NaN" and infinities, which parse successfully.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
            return f;
        Error(line, $"{what} must be a number, not \"{text}\"");
        return fallback;
    }

    /// <summary>
    /// Unlike Int, failure returns the minimum, so callers can store the entry and go on to report
    /// later mistakes.
    /// </summary>
    public int ParseInt(string text, int line, string what, int min, int max)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max)
            return n;
        Error(line, $"{what} must be a whole number from {min} to {max}, not \"{text}\"");
        return min;
    }

    private void ParseHeaderLine(string text, int line)
    {
        var colon = text.IndexOf(':');
        // Covers both no colon (-1) and a leading colon (0). As the text arrives trimmed, the key
        // then has at least one word and words[0] is valid.
        if (colon <= 0)
        {
            Error(line, $"expected \"key: value\", found \"{text}\"");
            return;
        }
        var key = text[..colon].Trim();
        // Only the first colon splits, so the value may hold more: "path-off: 2:0>1" gives the
        // value "2:0>1".
        var value = text[(colon + 1)..].Trim();
        var words = key.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Every handled case returns. A spawner, object or tutorial key without exactly one word
        // after it fails its guard and ends up in the unknown-key error below.
        switch (words[0])
        {
            case "goal":
                ParseGoal(value, line);
                return;
            case "item":
                ParseItem(value, line);
                return;
            case "flags":
                foreach (var flag in value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    if (Array.IndexOf(_flagNames, flag) < 0)
                        Error(line, $"unknown flag \"{flag}\"; flags are {string.Join(", ", _flagNames)}");
                    else
                        flags.Add(flag);
                }
                return;
            case "spawner" when words.Length == 2:
                ParseSpawner(words[1], value, line);
                return;
            case "object" when words.Length == 2:
                ParseObject(words[1], value, line);
                return;
            case "tutorial" when words.Length == 2:
                var area = ParseInt(words[1], line, "the tutorial's area", 0, 255);
                if (!tutorials.TryAdd(area, (value, line)))
                    Error(line, $"area {area} already has a tutorial");
                return;
            case "path-off":
                ParseClosedPath(value, line);
                return;
        }
        if (words.Length != 1 || Array.IndexOf(_singleKeys, key) < 0)
        {
            Error(line, $"unknown header key \"{key}\"");
            return;
        }
        // TryAdd leaves the first value in place, which is why the message can read the earlier
        // line from the dictionary.
        if (!header.TryAdd(key, (value, line)))
            Error(line, $"\"{key}\" is given twice (first on line {header[key].line})");
    }

    private void ParseGoal(string value, int line)
    {
        var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2)
        {
            Error(line, "a zombie goal is \"goal: <goal settings> <points needed>\"");
            return;
        }
        // Goals accumulate, one per line. A bad number is reported and the goal is still added
        // with the minimum, 1.
        zombieGoals.Add((parts[0], ParseInt(parts[1], line, "the points needed", 1, 10000), line));
    }

    private void ParseItem(string value, int line)
    {
        var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3)
        {
            Error(line, "an item goal is \"item: <goal settings> <points needed> <items placed>\"");
            return;
        }
        itemGoals.Add((parts[0], ParseInt(parts[1], line, "the points needed", 1, 1000), ParseInt(parts[2], line, "the items placed", 0, 1000), line));
    }

    /// <summary>
    /// Checks a letter without claiming it; the caller must store its declaration for later
    /// duplicates to be noticed. Spawners and objects share one set of letters. A false result has
    /// already been reported.
    /// </summary>
    private bool TakeSymbol(string word, int line, out char symbol)
    {
        symbol = word.Length == 1 ? word[0] : '\0';
        if (word.Length != 1 || char.IsWhiteSpace(symbol))
        {
            Error(line, $"a map letter is one character, not \"{word}\"");
            return false;
        }
        if (reserved.Contains(symbol))
        {
            Error(line, $"'{symbol}' has a fixed meaning in the map");
            return false;
        }
        if (spawners.ContainsKey(symbol) || objects.ContainsKey(symbol))
        {
            Error(line, $"'{symbol}' is already declared");
            return false;
        }
        return true;
    }

    private void ParseSpawner(string word, string value, int line)
    {
        if (!TakeSymbol(word, line, out var symbol))
            return;
        var spawner = new SpawnerDeclaration { symbol = symbol, line = line };
        foreach (var (key, option) in Options(value))
        {
            switch (key)
            {
                case "collection": spawner.collection = option; break;
                case "weights": spawner.weights = option; break;
                case "continue-weights": spawner.continueWeights = option; break;
                case "spawn-count": spawner.spawnCount = ParseInt(option, line, key, 0, 10000); break;
                case "continue-count": spawner.continueCount = ParseInt(option, line, key, 0, 10000); break;
                case "repeat": spawner.repeat = true; break;
                default: Error(line, $"unknown spawner option \"{key}\""); break;
            }
        }
        // An option written as "collection=" counts as missing too. The spawner is registered even
        // so, which keeps its letter taken.
        if (spawner.collection.Length == 0 || spawner.weights.Length == 0)
            Error(line, "a spawner needs collection=<name> and weights=<name>");
        spawners[symbol] = spawner;
        spawnerOrder.Add(spawner);
    }

    private void ParseObject(string word, string value, int line)
    {
        if (!TakeSymbol(word, line, out var symbol))
            return;
        // The limit of 3 leaves all options together in the last piece: "crate prop ignore-moving
        // attachment=x" gives "crate", "prop" and "ignore-moving attachment=x".
        var parts = value.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        // Enum.TryParse also accepts numeric text, so IsDefined is needed to refuse a number that
        // matches no kind. Names are case-sensitive. On failure the letter stays free.
        if (parts.Length < 2 || !Enum.TryParse<ObjectKind>(parts[1], out var kind) || !Enum.IsDefined(kind))
        {
            Error(line, $"an object is \"object <letter>: <template> <kind> [options]\", kind one of {string.Join(", ", Enum.GetNames<ObjectKind>())}");
            return;
        }
        var declaration = new ObjectDeclaration { symbol = symbol, line = line, template = parts[0], kind = kind };
        var allowed = _objectOptions.TryGetValue(kind, out var names) ? names : [];
        foreach (var (key, option) in Options(parts.Length > 2 ? parts[2] : ""))
        {
            // Accepted for every kind, and the last one given decides the shape.
            if (key is "run" or "area")
                declaration.shape = key == "run" ? ObjectShape.run : ObjectShape.area;
            else if (Array.IndexOf(allowed, key) < 0)
                Error(line, allowed.Length == 0 ? $"a {kind} object takes no option \"{key}\"" : $"unknown {kind} option \"{key}\"; options are {string.Join(", ", allowed)}");
            else
                declaration.options[key] = option;
        }
        objects[symbol] = declaration;
    }

    private void ParseClosedPath(string value, int line)
    {
        // area:from>to
        var colon = value.IndexOf(':');
        var arrow = value.IndexOf('>');
        // A missing '>' is -1 and so also fails the second test. For "2:0>1" the colon is at 1 and
        // the arrow at 3, giving area 2, from 0, to 1.
        if (colon <= 0 || arrow <= colon)
        {
            Error(line, "a closed path is \"path-off: <area>:<firing point>><next firing point>\"");
            return;
        }
        closedPaths.Add((ParseInt(value[..colon], line, "the area", 0, 255), ParseInt(value[(colon + 1)..arrow], line, "the firing point", 0, 5),
            ParseInt(value[(arrow + 1)..], line, "the next firing point", 0, 5), line));
    }

    /// <summary>
    /// Splits on spaces, so a value cannot contain one, then at the first '='. "size=2" yields
    /// ("size", "2") and a bare "auto" yields ("auto", "").
    /// </summary>
    private static IEnumerable<(string key, string value)> Options(string text)
    {
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = word.IndexOf('=');
            yield return eq < 0 ? (word, "") : (word[..eq], word[(eq + 1)..]);
        }
    }
}
