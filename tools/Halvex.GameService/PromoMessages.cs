namespace Halvex.GameService;

/// <summary>The localization keys the service puts in its answers' "message"; the game's language files hold each one.</summary>
public static class PromoMessages
{
    public const string Accepted = "CODE_PROMO_ACCEPTED";
    public const string Unknown = "CODE_PROMO_UNKNOWN";
    public const string Expired = "CODE_PROMO_EXPIRED";
    public const string UsedUp = "CODE_PROMO_USED_UP";
    public const string Malformed = "CODE_PROMO_MALFORMED";
    public const string Unavailable = "CODE_PROMO_SERVICE_UNAVAILABLE";
    public const string TooManyRequests = "CODE_PROMO_TOO_MANY_REQUESTS";

    public static IReadOnlyList<string> All { get; } = [Accepted, Unknown, Expired, UsedUp, Malformed, Unavailable, TooManyRequests];
}
