/*
 * Stands in for a browser: records and logs each accepted address in call order, opening nothing.
 */
namespace Deadbounce.Engine.Platform;

public sealed class LoggedLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        if (!Links.IsOpenable(url, out _))
            return false;
        Opened.Add(url);
        Log.Info($"Link: {url}");
        return true;
    }
}
