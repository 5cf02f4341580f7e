/*
 * Lets through web addresses by scheme; Open ignores blank text silently, warns about other
 * refusals and otherwise returns the platform opener's answer.
 */
namespace Deadbounce.Engine.Platform;

public static class Links
{
    /// <summary>Only absolute http and https addresses are opened; an empty one does nothing.</summary>
    public static bool IsOpenable(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url))
            return false;
        return Uri.TryCreate(url, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
    }

    public static bool Open(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            return false;
        if (!IsOpenable(url, out _))
        {
            Log.Warning($"The link \"{url}\" is not an http or https address and was not opened.");
            return false;
        }
        return PlatformServices.Links.Open(url);
    }
}
