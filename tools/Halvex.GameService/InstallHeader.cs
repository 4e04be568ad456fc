namespace Halvex.GameService;

/// <summary>The game's install identifier (<see cref="InstallIdentity"/>) on a promo request, if any.</summary>
public static class InstallHeader
{
    /// <summary>The identifier of a request, or null without the header; false when the header holds anything else.</summary>
    public static bool TryRead(HttpRequest request, out string? install)
    {
        ArgumentNullException.ThrowIfNull(request);
        install = null;
        if (!request.Headers.TryGetValue(InstallIdentity.HeaderName, out var values))
        {
            return true;
        }

        if (values.Count != 1 || !InstallIdentity.IsWellFormed(values[0]))
        {
            return false;
        }

        install = values[0];
        return true;
    }
}
