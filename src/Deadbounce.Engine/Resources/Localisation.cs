using System.Text;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Resources;

/// <summary>
/// Texts by key in the current language. A key missing from the current sheet falls back to English, then to the
/// key itself, with one warning for each missing key. Sheets are read when first needed, from the baked
/// "Languages/&lt;code&gt;.txt", or from the source sheets when the content has not been baked.
/// </summary>
public static class Localisation
{
    public const int EnglishCode = 44;
    public const string SheetFolder = "Languages";
    public const string SheetExtension = ".txt";

    /// <summary>The preference that keeps the player's choice, as an integer language code.</summary>
    public const string PreferenceKey = "selectedLanguage";

    private static readonly Dictionary<string, LocalisationSheet> _sheets = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    static Localisation() => Runtime.OnReset(Reset);

    /// <summary>Every language that has a sheet, English first. Codes follow each language's home dialling code.</summary>
    public static IReadOnlyList<Language> Languages { get; } =
    [
        new(EnglishCode, "en", "English"),
        new(34, "es", "Español"),
        new(33, "fr", "Français"),
        new(49, "de", "Deutsch"),
        new(55, "pt", "Português"),
    ];

    public static Language English => Languages[0];

    public static Language Current { get; private set; } = English;

    public static int CurrentCode => Current.Code;

    /// <summary>Raised after the language changes, so that shown texts can look themselves up again.</summary>
    public static event Action? LanguageChanged;

    /// <summary>Gives the text of a language's sheet, or null when it has none. Tests put their own sheets here.</summary>
    public static Func<Language, string?> ReadSheet { get; set; } = ReadSheetFile;

    public static Language? Find(int code) => Languages.FirstOrDefault(l => l.Code == code);

    public static Language? Find(string isoCode) =>
        Languages.FirstOrDefault(l => string.Equals(l.IsoCode, isoCode?.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Switches by integer code; an unknown code keeps the current language and warns.</summary>
    public static bool SetLanguage(int code) => SetLanguage(Find(code), code.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Switches by two-letter code; an unknown code keeps the current language and warns.</summary>
    public static bool SetLanguage(string isoCode) => SetLanguage(Find(isoCode), isoCode);

    /// <summary>The choice stored in preferences, English when there is none.</summary>
    public static void Restore(IPreferenceStore preferences) => SetLanguage(preferences.GetInt(PreferenceKey, EnglishCode));

    public static void Store(IPreferenceStore preferences) => preferences.SetInt(PreferenceKey, CurrentCode);

    public static string Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (SheetOf(Current).TryGet(key, out var text))
            return text;
        var english = SheetOf(English);
        if (!ReferenceEquals(Current, English) && english.TryGet(key, out text))
        {
            if (HasSheet(Current))
                WarnOnce($"{Current.IsoCode}:{key}", $"The {Current.NativeName} sheet has no {key}; the English text stands in.");
            return text;
        }
        WarnOnce(key, $"No sheet has the key {key}; it is shown as it is.");
        return key;
    }

    public static bool Has(string key) => SheetOf(Current).TryGet(key, out _) || SheetOf(English).TryGet(key, out _);

    /// <summary>The parsed sheet of a language; empty when it has none.</summary>
    public static LocalisationSheet SheetOf(Language language)
    {
        if (_sheets.TryGetValue(language.IsoCode, out var sheet))
            return sheet;
        var text = ReadSheet(language);
        if (text is null)
        {
            Log.Warning($"There is no sheet for {language.NativeName} ({language.IsoCode}{SheetExtension}).");
            sheet = LocalisationSheet.Empty(language.IsoCode);
        }
        else
        {
            sheet = LocalisationSheet.Parse(text, language.IsoCode + SheetExtension);
        }
        _sheets[language.IsoCode] = sheet;
        return sheet;
    }

    /// <summary>Back to English, with sheets read afresh from the content and no listeners.</summary>
    public static void Reset()
    {
        Current = English;
        ReadSheet = ReadSheetFile;
        _sheets.Clear();
        _warned.Clear();
        LanguageChanged = null;
    }

    private static bool SetLanguage(Language? language, string asked)
    {
        if (language is null)
        {
            Log.Warning($"There is no language with the code \"{asked}\"; the game stays in {Current.NativeName}.");
            return false;
        }
        if (ReferenceEquals(language, Current))
            return true;
        Current = language;
        LanguageChanged?.Invoke();
        return true;
    }

    private static bool HasSheet(Language language) => SheetOf(language).Entries.Count > 0;

    private static void WarnOnce(string id, string message)
    {
        if (_warned.Add(id))
            Log.Warning(message);
    }

    private static string? ReadSheetFile(Language language)
    {
        var file = language.IsoCode + SheetExtension;
        var baked = ContentFiles.ReadBytes(SheetFolder + "/" + file);
        if (baked is not null)
            return Encoding.UTF8.GetString(baked);
        var source = FindSourceFolder();
        var path = source is null ? null : Path.Combine(source, file);
        return path is not null && File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    /// <summary>The repository's content/languages above the content root, for runs before the first bake.</summary>
    private static string? FindSourceFolder()
    {
        for (var dir = new DirectoryInfo(ContentFiles.Root); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "languages");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
