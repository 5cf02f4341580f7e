/*
 * Checks language choice, fallback to English, change events, stored preferences and the parsing
 * and finding of sheets. Localisation is static, so the constructor resets the runtime, swaps in a
 * small in-memory sheet reader and starts collecting warnings, and Dispose undoes this after each
 * test. Most tests count the warnings as well as the texts, since a missing text must be reported
 * without filling the log. The last test puts the real reader back to read files from a temporary
 * folder.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Localisation;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the shared static state here depends
/// on.
/// </summary>
[Collection("Runtime")]
public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// Taken by the field initialiser, which runs before the constructor body replaces the reader,
    /// so this is the reader that was in place before the test.
    /// </summary>
    private readonly Func<Language, string?> _readSheet = Engine.Resources.Localisation.ReadSheet;
    private readonly List<string> _warnings = new();

    public LocalisationTests()
    {
        Runtime.ResetAll();
        Log.AddSink(Sink);
        // Null stands for a language without a sheet. French lacks BACK on purpose, to force the
        // fallback to English.
        Engine.Resources.Localisation.ReadSheet = language => language.IsoCode switch
        {
            "en" => "PLAY=Play\nBACK=Back\n",
            "fr" => "PLAY=Jouer\n",
            _ => null,
        };
    }

    public void Dispose()
    {
        Log.RemoveSink(Sink);
        Engine.Resources.Localisation.ReadSheet = _readSheet;
        Runtime.ResetAll();
    }

    [Fact]
    public void A_missing_text_falls_back_to_English_then_to_the_key_warning_once_each()
    {
        Assert.True(Engine.Resources.Localisation.SetLanguage("fr"));

        Assert.Equal("Jouer", Engine.Resources.Localisation.Get("PLAY"));
        Assert.Equal("Back", Engine.Resources.Localisation.Get("BACK"));
        Assert.Equal("Back", Engine.Resources.Localisation.Get("BACK"));
        Assert.Equal("SCORE", Engine.Resources.Localisation.Get("SCORE"));
        Assert.Equal("SCORE", Engine.Resources.Localisation.Get("SCORE"));

        // Five lookups give two warnings: the repeated ones stay silent, and BACK and SCORE are
        // each reported once.
        Assert.Equal(2, _warnings.Count);
        Assert.Contains(_warnings, w => w.Contains("BACK", StringComparison.Ordinal) && w.Contains("Français", StringComparison.Ordinal));
        Assert.Contains(_warnings, w => w.Contains("SCORE", StringComparison.Ordinal));
    }

    [Fact]
    public void A_language_without_a_sheet_speaks_English_with_a_single_warning()
    {
        // 49 is German, for which the reader above returns null.
        Engine.Resources.Localisation.SetLanguage(49);

        Assert.Equal("Play", Engine.Resources.Localisation.Get("PLAY"));
        Assert.Equal("Back", Engine.Resources.Localisation.Get("BACK"));
        Assert.Single(_warnings);
    }

    [Fact]
    public void The_change_event_comes_once_for_each_real_change()
    {
        var changes = new List<string>();
        Engine.Resources.Localisation.LanguageChanged += () => changes.Add(Engine.Resources.Localisation.Current.IsoCode);

        Engine.Resources.Localisation.SetLanguage(33);
        // Codes match whatever their case, so this names the current language again and raises no
        // event.
        Engine.Resources.Localisation.SetLanguage("FR");
        Assert.False(Engine.Resources.Localisation.SetLanguage(7));
        Assert.False(Engine.Resources.Localisation.SetLanguage("xx"));
        Engine.Resources.Localisation.SetLanguage("es");
        Engine.Resources.Localisation.SetLanguage(Engine.Resources.Localisation.EnglishCode);

        // The two refused choices leave the language as it was and add nothing to the list.
        Assert.Equal(["fr", "es", "en"], changes);
        Assert.Equal(2, _warnings.Count);
    }

    [Theory]
    [InlineData(null, 44)]
    [InlineData(33, 33)]
    [InlineData(1234, 44)]
    public void The_choice_is_kept_as_an_integer_code_and_restored_from_preferences(int? stored, int expected)
    {
        var preferences = new MemoryPreferenceStore();
        // Null leaves the preference unset, as on a first start. That case and the unknown code
        // 1234 both end at 44, English.
        if (stored is { } code)
            preferences.SetInt("selectedLanguage", code);

        Engine.Resources.Localisation.Restore(preferences);
        Assert.Equal(expected, Engine.Resources.Localisation.CurrentCode);

        Engine.Resources.Localisation.SetLanguage("de");
        Engine.Resources.Localisation.Store(preferences);
        Assert.Equal(49, preferences.GetInt("selectedLanguage"));
    }

    [Fact]
    public void A_sheet_reads_escapes_and_comments_and_skips_bad_lines_naming_them()
    {
        var text = "\uFEFF# a comment\r\n\r\nTITLE = Zombies\\nahead \r\nPATH=C:\\\\games\\q\nlower=no\nNO_EQUALS\nTITLE=again\nEMPTY=\n";

        var sheet = LocalisationSheet.Parse(text, "xx.txt");

        Assert.Equal("Zombies\nahead", sheet.Entries["TITLE"]);
        Assert.Equal("C:\\games\\q", sheet.Entries["PATH"]);
        Assert.Equal("", sheet.Entries["EMPTY"]);
        // The first TITLE wins over the repeat, and an empty value counts as an entry.
        Assert.Equal(3, sheet.Entries.Count);
        Assert.Equal(4, _warnings.Count);
        Assert.Contains(_warnings, w => w.StartsWith("xx.txt:4:", StringComparison.Ordinal));
        Assert.Contains(_warnings, w => w.StartsWith("xx.txt:5:", StringComparison.Ordinal));
        Assert.Contains(_warnings, w => w.StartsWith("xx.txt:6:", StringComparison.Ordinal));
        Assert.Contains(_warnings, w => w.StartsWith("xx.txt:7:", StringComparison.Ordinal));
    }

    [Fact]
    public void Sheets_are_read_baked_or_else_from_the_sources_beside_the_content()
    {
        var repo = Path.Combine(Path.GetTempPath(), "deadbounce-sheets-" + Guid.NewGuid().ToString("N"));
        // The content root lies two folders below the repository, which is how the reader gets
        // from it to content/languages.
        var root = Path.Combine(repo, "artifacts", "content");
        var was = ContentFiles.Root;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Languages"));
            Directory.CreateDirectory(Path.Combine(repo, "content", "languages"));
            File.WriteAllText(Path.Combine(root, "Languages", "fr.txt"), "PLAY=Jouer (cuit)\n");
            File.WriteAllText(Path.Combine(repo, "content", "languages", "en.txt"), "PLAY=Play\nBACK=Back (source)\n");
            ContentFiles.Root = root;
            // The constructor's in-memory reader would never touch these files.
            Engine.Resources.Localisation.ReadSheet = _readSheet;

            Engine.Resources.Localisation.SetLanguage("fr");

            // French exists only baked and English only as a source, so the two lookups prove both
            // places.
            Assert.Equal("Jouer (cuit)", Engine.Resources.Localisation.Get("PLAY"));
            Assert.Equal("Back (source)", Engine.Resources.Localisation.Get("BACK"));
        }
        finally
        {
            ContentFiles.Root = was;
            Directory.Delete(repo, recursive: true);
        }
    }

    /// <summary>
    /// Keeps only warnings, so that the counts in the tests are not upset by other messages.
    /// </summary>
    private void Sink(LogLevel level, string text)
    {
        if (level == LogLevel.Warning)
            _warnings.Add(text);
    }
}
