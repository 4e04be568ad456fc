/*
 * Declares the promo service's log lines as partial methods, filled in at build time by the
 * logging source generator, which pairs placeholders with parameters by name.
 */
namespace Halvex.GameService;

/// <summary>The service's log lines.</summary>
internal static partial class PromoLog
{
    /// <summary>
    /// Writes the code as given, so callers must replace malformed input first, as PromoEndpoint
    /// does.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information, Message = "promo {Code}: {Status} returnCode {ReturnCode} {Message} in {Milliseconds:F1} ms")]
    public static partial void Answered(ILogger logger, string code, int status, int returnCode, string message, double milliseconds);

    [LoggerMessage(Level = LogLevel.Error, Message = "the redemption store failed")]
    public static partial void StoreFailed(ILogger logger, Exception exception);

    [LoggerMessage(Level = LogLevel.Information, Message = "{Count} codes from {File}; counting in {Store}")]
    public static partial void Started(ILogger logger, int count, string file, string store);
}
