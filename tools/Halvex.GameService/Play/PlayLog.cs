/*
 * Declares the play services' log lines as partial methods whose bodies the logging source
 * generator writes at build time. Callers pass their own logger, and no state is kept here.
 * Placeholders pair with parameters by name, ignoring case, so a parameter and its placeholder
 * must be renamed together.
 */
namespace Halvex.GameService.Play;

/// <summary>The play services' log lines: accounts by their identifier, never a secret, code, token or save.</summary>
internal static partial class PlayLog
{
    [LoggerMessage(Level = LogLevel.Information, Message = "play: account {Account} signed in")]
    public static partial void SignedIn(ILogger logger, string account);

    [LoggerMessage(Level = LogLevel.Information, Message = "play: account {Account} made a link code")]
    public static partial void LinkCodeMade(ILogger logger, string account);

    [LoggerMessage(Level = LogLevel.Information, Message = "play: a computer joined account {Account}")]
    public static partial void Linked(ILogger logger, string account);

    /// <summary>
    /// Takes neither account nor code, so nothing about the refused attempt can reach the log
    /// through it.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information, Message = "play: a link code was refused")]
    public static partial void LinkRefused(ILogger logger);

    [LoggerMessage(Level = LogLevel.Information, Message = "play: account {Account} and everything kept for it deleted")]
    public static partial void Forgotten(ILogger logger, string account);

    /// <summary>
    /// F0 rounds the seconds to a whole number, so a report 0.4 s after the last one reads "in 0
    /// s".
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "play: account {Account} score {Reported} refused: from {Best} in {Seconds:F0} s is faster than a farm earns")]
    public static partial void ScoreRefused(ILogger logger, string account, long reported, long best, double seconds);

    [LoggerMessage(Level = LogLevel.Information, Message = "play: account {Account} save version {Version} stored ({Bytes} bytes)")]
    public static partial void SaveStored(ILogger logger, string account, long version, int bytes);

    [LoggerMessage(Level = LogLevel.Information, Message = "play: account {Account} save refused: {Problem}")]
    public static partial void SaveRefused(ILogger logger, string account, string problem);

    /// <summary>
    /// The @ only lets the C# keyword serve as a parameter name; the name itself is "base", which
    /// is what {Base} matches.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information, Message = "play: account {Account} save from version {Base} conflicts with version {Latest}")]
    public static partial void SaveConflict(ILogger logger, string account, long @base, long latest);

    /// <summary>
    /// The exception has no placeholder: the generator hands an Exception parameter to the logger
    /// as the entry's exception, so providers can print its stack trace.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Error, Message = "play: the database failed")]
    public static partial void DatabaseFailed(ILogger logger, Exception exception);

    [LoggerMessage(Level = LogLevel.Information, Message = "play services: {Prestiges} prestige levels and {Achievements} achievements from {Content}; stored in {Database}")]
    public static partial void Started(ILogger logger, int prestiges, int achievements, string content, string database);
}
