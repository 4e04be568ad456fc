namespace Halvex.GameService.Play;

/// <summary>The localization keys the play services put in a refusal's "message"; the game's language files hold each one.</summary>
public static class PlayMessages
{
    public const string NotSignedIn = "PLAY_NOT_SIGNED_IN";
    public const string NameRefused = "PLAY_NAME_REFUSED";
    public const string LinkCodeUnknown = "PLAY_LINK_CODE_UNKNOWN";
    public const string ScoreRefused = "PLAY_SCORE_REFUSED";
    public const string AchievementUnknown = "PLAY_ACHIEVEMENT_UNKNOWN";
    public const string SaveTooLarge = "PLAY_SAVE_TOO_LARGE";
    public const string SaveConflict = "PLAY_SAVE_CONFLICT";
    public const string BadRequest = "PLAY_BAD_REQUEST";
    public const string HttpsRequired = "PLAY_HTTPS_REQUIRED";
    public const string TooManyRequests = "PLAY_TOO_MANY_REQUESTS";
    public const string Unavailable = "PLAY_SERVICE_UNAVAILABLE";
}
