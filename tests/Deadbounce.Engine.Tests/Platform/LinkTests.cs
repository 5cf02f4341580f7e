/*
 * Puts a logging opener in place of the platform's and checks that Links.Open returns true and
 * passes on http and https addresses, and does neither for the other inputs.
 */
using Deadbounce.Engine.Platform;

namespace Deadbounce.Engine.Tests.Platform;

[Collection("Runtime")]
public sealed class LinkTests
{
    [Theory]
    [InlineData("https://example.org/page?a=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("--help", false)]
    public void Only_http_and_https_addresses_reach_the_opener(string url, bool opened)
    {
        var opener = new LoggedLinkOpener();
        // The service is static, so it is put back in the finally block even when an assertion
        // fails.
        var was = PlatformServices.Links;
        PlatformServices.Links = opener;
        try
        {
            Assert.Equal(opened, Links.Open(url));
            Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        }
        finally
        {
            PlatformServices.Links = was;
        }
    }
}
