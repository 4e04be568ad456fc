using Halvex.Engine.Services;

namespace Halvex.Services.Online;

/// <summary>
/// Where the game's service is: the setting "play.url" (or HALVEX_PLAY_URL), its base address. None set means the
/// local stand-in keeps the leaderboard and achievements, as without a network. Plain http only to this computer.
/// </summary>
public static class OnlineSettings
{
    public const string UrlSetting = "play.url";

    /// <summary>The service's base address, or null when none is set or it is not usable (the reason in <paramref name="problem"/>).</summary>
    public static Uri? From(ISettings settings, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(settings);
        problem = null;
        var value = settings.Get(UrlSetting);
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        var trimmed = value.Trim();
        var address = WebAddress.ParseService(trimmed.EndsWith('/') ? trimmed : trimmed + "/");
        if (address is null)
        {
            problem = UrlSetting + " is not an https address (plain http is allowed only to this computer)";
        }

        return address;
    }
}
