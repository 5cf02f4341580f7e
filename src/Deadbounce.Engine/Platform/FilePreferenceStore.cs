/*
 * Fills the inherited Values from the file once, in the constructor, and answers reads from memory
 * after that. A change made through the base class only calls Changed, which marks the store
 * dirty; the disk is touched when Save is called. Each line is an escaped key, an equals sign and
 * the escaped value with its kind letter, so key a=b set to 5 becomes a\eb=i5.
 */
using System.Text;

namespace Deadbounce.Engine.Platform;

/// <summary>
/// Preferences kept in one text file, one escaped entry a line, written whole through a temporary file
/// and moved into place in one step. A damaged file gives the defaults.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    private readonly string _file;
    private bool _dirty;

    public FilePreferenceStore(string file)
    {
        _file = file;
        Load();
    }

    public override void Save()
    {
        if (!_dirty)
            return;
        var text = new StringBuilder();
        // Sorting by ordinal key makes equal contents give equal files, whatever order the keys
        // were set in.
        foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append(Escape(key)).Append('=').Append(Escape(value)).Append('\n');
        try
        {
            AtomicFile.WriteAllBytes(_file, Encoding.UTF8.GetBytes(text.ToString()));
            // Cleared only once the write has succeeded, so that a failed save is tried again at
            // the next Save.
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written to {_file}: {e.Message}");
        }
    }

    protected override void Changed() => _dirty = true;

    private void Load()
    {
        if (!File.Exists(_file))
            return;
        try
        {
            var lines = File.ReadAllText(_file, Encoding.UTF8).Split('\n');
            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var line in lines)
            {
                if (line.Length == 0)
                    continue;
                var eq = line.IndexOf('=');
                // Escaping leaves no bare equals sign in a key, so the first one is the separator;
                // -1 means none, 0 an empty key.
                if (eq <= 0)
                    throw new FormatException("a line has no key");
                var value = Unescape(line[(eq + 1)..]);
                if (value.Length == 0 || value[0] is not ('i' or 's'))
                    throw new FormatException("a value has no kind");
                read[Unescape(line[..eq])] = value;
            }
            foreach (var (k, v) in read)
                Values[k] = v;
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Values.Clear();
            Log.Warning($"The preferences file {_file} is damaged ({e.Message}); the defaults are used.");
        }
    }

    private static readonly LineEscape _escape = new('=', 'e');

    private static string Escape(string s) => _escape.Escape(s);

    private static string Unescape(string s) => _escape.Unescape(s);
}
