using System.Text;

namespace Deadbounce.Engine.Platform;

/// <summary>
/// The escaping of the small line-based files that the platform keeps (preferences, reminders): a backslash, a line
/// break and the file's one separator are written as backslash pairs, so that every record stays on one line and
/// splits cleanly. Each file keeps its own separator and letter, and so its own format.
/// </summary>
public readonly struct LineEscape(char separator, char letter)
{
    public string Escape(string s) => s.Replace("\\", "\\\\").Replace("\n", "\\n").Replace(separator.ToString(), "\\" + letter);

    /// <exception cref="FormatException">An escape is cut short or unknown.</exception>
    public string Unescape(string s)
    {
        var sb = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\')
            {
                sb.Append(s[i]);
                continue;
            }
            if (++i >= s.Length)
                throw new FormatException("an escape is cut short");
            var c = s[i];
            sb.Append(c == '\\' ? '\\' : c == 'n' ? '\n' : c == letter ? separator : throw new FormatException("an unknown escape"));
        }
        return sb.ToString();
    }
}
