/*
 * Turns the palette text into a table of named colours and uses it to fill in the colour names of
 * art sources. Parse is the way to get an instance, and Apply then works on one source text at a
 * time. Both report errors as a BakeException with the file and a line counted from 1.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Deadbounce.Authoring.Bake;

namespace Deadbounce.Authoring.Art;

/// <summary>
/// The one palette of art and interface, <c>content/art/palette.txt</c>: a line <c>name #RRGGBB</c> a colour,
/// <c>#</c> after the colour starts a comment. Sources name colours as <c>$name</c>, never as hex, so that a change
/// here recolours everything.
/// </summary>
public sealed partial class Palette
{
    public const string FileName = "palette.txt";

    private readonly Dictionary<string, string> _colours;

    private Palette(Dictionary<string, string> colours) => _colours = colours;

    public IReadOnlyDictionary<string, string> Colours => _colours;

    public static Palette Parse(string text, string file)
    {
        // Names are case-sensitive: Skin and skin are two colours.
        var colours = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var match = EntryPattern().Match(line);
            if (!match.Success)
                throw new BakeException(file, number, "expected: name #RRGGBB");
            // Values are stored as # and six upper-case digits. A repeated name is refused even if
            // its colour is the same.
            if (!colours.TryAdd(match.Groups[1].Value, "#" + match.Groups[2].Value.ToUpperInvariant()))
                throw new BakeException(file, number, $"'{match.Groups[1].Value}' is named twice");
        }
        return new Palette(colours);
    }

    /// <summary>Replaces every <c>$name</c> by its colour; rejects unknown names and colours written as hex.</summary>
    public string Apply(string source, string file)
    {
        // This check must come before the replacement, which itself puts hex colours into the
        // text.
        var literal = HexColourPattern().Match(source);
        if (literal.Success)
            throw new BakeException(file, LineOf(source, literal.Index), $"colour {literal.Value} is not from the palette; name it as $name");
        return NamePattern().Replace(source, match =>
            _colours.TryGetValue(match.Groups[1].Value, out var colour)
                ? colour
                : throw new BakeException(file, LineOf(source, match.Index), $"'{match.Groups[1].Value}' is not in the palette"));
    }

    /// <summary>
    /// Expects the stored form #RRGGBB and reads the digit pairs at 1, 3 and 5: #FF8000 gives 1,
    /// 128/255 and 0.
    /// </summary>
    public static (float R, float G, float B) Channels(string hex) =>
        (int.Parse(hex.AsSpan(1, 2), NumberStyles.HexNumber) / 255f,
         int.Parse(hex.AsSpan(3, 2), NumberStyles.HexNumber) / 255f,
         int.Parse(hex.AsSpan(5, 2), NumberStyles.HexNumber) / 255f);

    private static int LineOf(string text, int index) => 1 + text.AsSpan(0, index).Count('\n');

    [GeneratedRegex(@"^([A-Za-z][A-Za-z0-9_-]*)\s+#([0-9A-Fa-f]{6})(\s+#.*)?$")]
    private static partial Regex EntryPattern();

    /// <summary>
    /// The name runs as far as it can, so $red-dark looks up red-dark, not red.
    /// </summary>
    [GeneratedRegex(@"\$([A-Za-z][A-Za-z0-9_-]*)")]
    private static partial Regex NamePattern();

    /// <summary>
    /// The # must follow a quote, a colon or white space, so a reference such as url(#abc) is not
    /// taken for a colour.
    /// </summary>
    [GeneratedRegex(@"(?<=[""':\s])#[0-9A-Fa-f]{3}(?:[0-9A-Fa-f]{3})?\b")]
    private static partial Regex HexColourPattern();
}
