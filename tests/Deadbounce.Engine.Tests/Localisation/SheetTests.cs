/*
 * Reads the real language sheets from the repository and checks that they agree with each other
 * and with the code. FindSheets locates the folder once, when the class is first used, and Read
 * parses one sheet from it. English is the reference: every other sheet must have exactly its
 * keys, and every key literal found in the sources must be among them.
 */
using System.Text;
using System.Text.RegularExpressions;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Tests.Localisation;

/// <summary>Checks the shipped sheets themselves, as a translator leaves them.</summary>
[Collection("Runtime")]
public sealed partial class SheetTests
{
    private static readonly string _folder = FindSheets();

    /// <summary>
    /// English is left out because it would only be compared with itself.
    /// </summary>
    public static TheoryData<string> Others =>
        new(Engine.Resources.Localisation.Languages.Where(l => l.Code != Engine.Resources.Localisation.EnglishCode).Select(l => l.IsoCode));

    [Theory]
    [MemberData(nameof(Others))]
    public void Every_sheet_has_every_English_key_and_no_other(string isoCode)
    {
        var english = Read("en");
        var sheet = Read(isoCode);

        // Checked in both directions, so a failure lists either the keys still to be translated or
        // the ones English no longer has. Sorting keeps that list stable.
        Assert.Empty(english.Entries.Keys.Except(sheet.Entries.Keys).Order());
        Assert.Empty(sheet.Entries.Keys.Except(english.Entries.Keys).Order());
    }

    [Fact]
    public void Every_language_has_a_clean_sheet_with_the_keys_of_the_first_screens()
    {
        var warnings = new List<string>();
        // Records messages of every level, so a clean sheet has to parse without logging anything
        // at all.
        void Sink(LogLevel level, string text) => warnings.Add(text);
        Log.AddSink(Sink);
        try
        {
            foreach (var language in Engine.Resources.Localisation.Languages)
            {
                var sheet = Read(language.IsoCode);
                foreach (var key in new[] { "PLAY", "OPTIONS", "SOUND", "MUSIC", "LANGUAGE", "BACK", "OK", "ON", "OFF" })
                    Assert.True(sheet.TryGet(key, out var text) && text.Length > 0, $"{language.IsoCode} lacks {key}");
                // A value of blanks alone would pass as present but show nothing on screen.
                Assert.DoesNotContain(sheet.Entries, e => e.Value.Trim().Length == 0);
            }
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Every text key that the game's code names (a widget's key, a lookup, a key constant) is in the English sheet,
    /// and so, by the test above, in every sheet: a misspelt or forgotten key would show as its raw name on screen.
    /// </summary>
    [Fact]
    public void Every_text_key_the_code_asks_for_is_in_the_sheets()
    {
        var english = Read("en");
        // From content/languages this goes up to content, then to the repository, then down into
        // src.
        var source = Path.Combine(Path.GetDirectoryName(_folder)!, "..", "src");
        var asked = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyUses().Matches(File.ReadAllText(file)).Select(m => (key: m.Groups["key"].Value, file: Path.GetFileName(file))))
            .Where(use => !_notTexts.Contains(use.key))
            .ToList();

        // Without this, a wrong path or a pattern that matches nothing would let the next check
        // pass on an empty list.
        Assert.NotEmpty(asked);
        Assert.Empty(asked.Where(use => !english.Entries.ContainsKey(use.key)).Select(use => $"{use.key} ({use.file})").Distinct().Order());
    }

    /// <summary>Upper-case names that the code keeps in preferences, not in the sheets.</summary>
    private static readonly HashSet<string> _notTexts = ["TEMP_TESTCHALLENGENUMBER"];

    /// <summary>
    /// Finds a literal after "key:", in a call to Get, Has or Format, or in a string constant whose
    /// name ends in Key. For example, key: "PLAY" yields PLAY. Keys put together at run time are
    /// not seen.
    /// </summary>
    [GeneratedRegex(@"(?:\bkey:\s*|Localisation\.(?:Get|Has|Format)\(|const string \w*Key = )""(?<key>[A-Z][A-Z0-9_]+)""")]
    private static partial Regex KeyUses();

    private static LocalisationSheet Read(string isoCode)
    {
        var file = Path.Combine(_folder, isoCode + Engine.Resources.Localisation.SheetExtension);
        // Fails with the path, which tells more than the exception from reading a missing file.
        Assert.True(File.Exists(file), $"no sheet {file}");
        return LocalisationSheet.Parse(File.ReadAllText(file, Encoding.UTF8), Path.GetFileName(file));
    }

    private static string FindSheets()
    {
        // Climbs from the test output folder to the one holding the solution. The parent of a
        // drive's root is null, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Deadbounce.sln")))
                return Path.Combine(dir.FullName, "content", "languages");
        }
        throw new DirectoryNotFoundException("The repository's language sheets are not above the test run.");
    }
}
