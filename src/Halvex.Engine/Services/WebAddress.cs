namespace Halvex.Engine.Services;

/// <summary>The one rule for addresses the game may open: absolute http or https addresses with a host.</summary>
public static class WebAddress
{
    /// <summary>The normalised address when <paramref name="url"/> is an absolute http or https address, else null.</summary>
    public static Uri? Parse(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) ||
            !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) ||
            string.IsNullOrEmpty(uri.Host))
        {
            return null;
        }

        return uri;
    }

    /// <summary>
    /// The address of a web service the game sends data to: https, or plain http only to this computer
    /// (a local test server), so nothing a player types crosses a network unencrypted. Null otherwise.
    /// </summary>
    public static Uri? ParseService(string? url)
    {
        var uri = Parse(url);
        return uri is not null && (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback) ? uri : null;
    }
}
