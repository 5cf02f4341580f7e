/*
 * Turns a translator's text into a dictionary of keys and texts that does not change after
 * parsing. Parse works line by line: it drops blanks and comments, splits at the equals sign,
 * checks the key with IsKey and passes the text through Unescape. A bad line costs only itself,
 * since each problem is logged and the loop goes on. Empty gives a sheet with no entries, for a
 * language without a text.
 */
using System.Text;
using Deadbounce.Engine.Platform;

namespace Deadbounce.Engine.Resources;

/// <summary>
/// The texts of one language, from a UTF-8 text file that a translator edits: one KEY=text a line, blank lines and
/// lines starting with # ignored. Keys are UPPER_SNAKE; in the text, \n is a line break, \t a tab, \\ a backslash.
/// A line that breaks these rules is skipped with a warning naming the file and line.
/// </summary>
public sealed class LocalisationSheet
{
    private readonly Dictionary<string, string> _entries;

    private LocalisationSheet(string name, Dictionary<string, string> entries)
    {
        Name = name;
        _entries = entries;
    }

    public string Name { get; }

    public IReadOnlyDictionary<string, string> Entries => _entries;

    public static LocalisationSheet Empty(string name) => new(name, new Dictionary<string, string>(StringComparer.Ordinal));

    /// <summary>
    /// When this returns false, text is null in spite of its non-nullable type, so check the result
    /// first.
    /// </summary>
    public bool TryGet(string key, out string text) => _entries.TryGetValue(key, out text!);

    public static LocalisationSheet Parse(string text, string name)
    {
        ArgumentNullException.ThrowIfNull(text);
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        // A leading byte order mark would otherwise become part of the first key. Splitting on the
        // line feed and trimming the carriage return below handles both common line endings.
        var lines = text.TrimStart('\uFEFF').Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#')
                continue;
            var where = $"{name}:{i + 1}";
            // Only the first equals sign separates, so A=b=c gives the key A and the text b=c.
            var equals = line.IndexOf('=');
            if (equals < 0)
            {
                Log.Warning($"{where}: no '=' between key and text; the line is skipped.");
                continue;
            }
            var key = line[..equals].Trim();
            if (!IsKey(key))
            {
                Log.Warning($"{where}: \"{key}\" is not an UPPER_SNAKE key; the line is skipped.");
                continue;
            }
            if (entries.ContainsKey(key))
            {
                Log.Warning($"{where}: {key} is given twice; the first one stands.");
                continue;
            }
            // Trimming comes before unescaping, so plain spaces around the text go, while a line
            // break or tab written as an escape at either end stays.
            entries[key] = Unescape(line[(equals + 1)..].Trim(), where);
        }
        return new LocalisationSheet(name, entries);
    }

    public static bool IsKey(string key)
    {
        // The empty test must come first, as key[0] would throw. A first character outside A to Z
        // is refused, so A1_B is a key but 1A and _A are not.
        if (key.Length == 0 || key[0] is < 'A' or > 'Z')
            return false;
        foreach (var c in key)
        {
            if (c is not ((>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_'))
                return false;
        }
        return true;
    }

    private static string Unescape(string value, string where)
    {
        if (!value.Contains('\\'))
            return value;
        var text = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            // A backslash that ends the text has nothing to escape and is kept as it is.
            if (c != '\\' || i + 1 == value.Length)
            {
                text.Append(c);
                continue;
            }
            // Stepping over the second character keeps it from being read again: two backslashes
            // and an n give one backslash and an n, not a line break.
            var next = value[++i];
            switch (next)
            {
                case 'n':
                    text.Append('\n');
                    break;
                case 't':
                    text.Append('\t');
                    break;
                case '\\':
                    text.Append('\\');
                    break;
                default:
                    Log.Warning($"{where}: unknown escape \\{next}; it is kept as written.");
                    text.Append('\\').Append(next);
                    break;
            }
        }
        return text.ToString();
    }
}
