using System.Text;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Tests.Localisation;

/// <summary>Checks the shipped sheets themselves, as a translator leaves them.</summary>
[Collection("Runtime")]
public sealed class SheetTests
{
    private static readonly string _folder = FindSheets();

    public static TheoryData<string> Others =>
        new(Engine.Resources.Localisation.Languages.Where(l => l.Code != Engine.Resources.Localisation.EnglishCode).Select(l => l.IsoCode));

    [Theory]
    [MemberData(nameof(Others))]
    public void Every_sheet_has_every_English_key_and_no_other(string isoCode)
    {
        var english = Read("en");
        var sheet = Read(isoCode);

        Assert.Empty(english.Entries.Keys.Except(sheet.Entries.Keys).Order());
        Assert.Empty(sheet.Entries.Keys.Except(english.Entries.Keys).Order());
    }

    [Fact]
    public void Every_language_has_a_clean_sheet_with_the_keys_of_the_first_screens()
    {
        var warnings = new List<string>();
        void Sink(LogLevel level, string text) => warnings.Add(text);
        Log.AddSink(Sink);
        try
        {
            foreach (var language in Engine.Resources.Localisation.Languages)
            {
                var sheet = Read(language.IsoCode);
                foreach (var key in new[] { "PLAY", "OPTIONS", "SOUND", "MUSIC", "LANGUAGE", "BACK", "OK", "ON", "OFF" })
                    Assert.True(sheet.TryGet(key, out var text) && text.Length > 0, $"{language.IsoCode} lacks {key}");
                Assert.DoesNotContain(sheet.Entries, e => e.Value.Trim().Length == 0);
            }
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        Assert.Empty(warnings);
    }

    private static LocalisationSheet Read(string isoCode)
    {
        var file = Path.Combine(_folder, isoCode + Engine.Resources.Localisation.SheetExtension);
        Assert.True(File.Exists(file), $"no sheet {file}");
        return LocalisationSheet.Parse(File.ReadAllText(file, Encoding.UTF8), Path.GetFileName(file));
    }

    private static string FindSheets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Deadbounce.sln")))
                return Path.Combine(dir.FullName, "content", "languages");
        }
        throw new DirectoryNotFoundException("The repository's language sheets are not above the test run.");
    }
}
