/*
 * Pins down which strings are accepted as web addresses and the form they come back in, with null
 * as the answer for the rest.
 */
using Halvex.Engine.Services;

namespace Halvex.Engine.Tests.Services;

public class WebAddressTests
{
    /// <summary>
    /// Outer spaces are trimmed, an inner space becomes %20, and scheme and host are lower-cased.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/halvex", "https://example.org/halvex")]
    [InlineData("  http://example.org/a b  ", "http://example.org/a%20b")]
    [InlineData("HTTPS://Example.org/path?q=1&r=2", "https://example.org/path?q=1&r=2")]
    public void Web_addresses_are_accepted_and_normalised(string url, string expected) =>
        Assert.Equal(expected, WebAddress.Parse(url)?.AbsoluteUri);

    /// <summary>
    /// The last row has an accepted scheme but lacks a host.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("example.org")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("--help")]
    [InlineData("http:///nohost")]
    public void Other_addresses_are_refused(string? url) => Assert.Null(WebAddress.Parse(url));
}
