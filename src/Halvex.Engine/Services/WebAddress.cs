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
}
