namespace Deadbounce.Engine.Platform;

public interface ILinkOpener
{
    /// <summary>Opens an http or https address in the browser; anything else is refused.</summary>
    bool Open(string url);
}
