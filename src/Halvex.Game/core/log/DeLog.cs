using System.Runtime.CompilerServices;
using System.Text;

namespace Halvex;

/// <summary>
/// The game's developer log: filters messages by level and kind, prefixes each with "[Caller]: " and hands it to
/// the installed sink. The caller is the name of the source file that logged, which is its class's name since
/// every file holds one type (the compiler passes the path, so it costs nothing at run time); a partial file
/// such as "BigDouble.Text.cs" gives "BigDouble". Before <see cref="Init"/>, a message that passes the filters
/// writes only the hint "Log : Use DeLog.Init" to the standard output.
/// </summary>
public static class DeLog
{
    public const string InitHint = "Log : Use DeLog.Init";

    private const DeLogFlag AllKinds = DeLogFlag.INFO | DeLogFlag.WARNING | DeLogFlag.ERROR;

    // One builder reused for every message. The lock only matters when something logs off the main thread
    // (a test runner, a stray continuation): it keeps two messages from mixing.
    private static readonly StringBuilder mLogStringBuilder = new();
    private static DeLogLevel mCurrentDebugLevel = DeLogLevel.BASE;
    private static DeLogFlag mCurrentDebugFlags = AllKinds;
    private static IDeLogger? mDeLogger;

    public static void Init(IDeLogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        mDeLogger = logger;
    }

    /// <summary>The highest level that is still logged.</summary>
    public static void SetDebugLevel(DeLogLevel level) => mCurrentDebugLevel = level;

    /// <summary>The kinds of message that are logged.</summary>
    public static void SetDebugFlags(DeLogFlag flags) => mCurrentDebugFlags = flags;

    /// <summary>Whether a message of this kind and level passes the filters: code that logs every frame builds its text only then.</summary>
    public static bool IsLogged(DeLogFlag kind, DeLogLevel level) => (mCurrentDebugFlags & kind) != 0 && mCurrentDebugLevel >= level;

    public static void Log(string? message, DeLogLevel level = DeLogLevel.BASE, [CallerFilePath] string callerFile = "") =>
        Write(DeLogFlag.INFO, message, level, callerFile);

    public static void Log(object? message, DeLogLevel level = DeLogLevel.BASE, [CallerFilePath] string callerFile = "") =>
        Write(DeLogFlag.INFO, message?.ToString(), level, callerFile);

    public static void LogWarning(string? message, DeLogLevel level = DeLogLevel.BASE, [CallerFilePath] string callerFile = "") =>
        Write(DeLogFlag.WARNING, message, level, callerFile);

    public static void LogWarning(object? message, DeLogLevel level = DeLogLevel.BASE, [CallerFilePath] string callerFile = "") =>
        Write(DeLogFlag.WARNING, message?.ToString(), level, callerFile);

    public static void LogError(string? message, DeLogLevel level = DeLogLevel.BASE, [CallerFilePath] string callerFile = "") =>
        Write(DeLogFlag.ERROR, message, level, callerFile);

    public static void LogError(object? message, DeLogLevel level = DeLogLevel.BASE, [CallerFilePath] string callerFile = "") =>
        Write(DeLogFlag.ERROR, message?.ToString(), level, callerFile);

    /// <summary>Back to the start values and no sink, so each test starts from the same place.</summary>
    internal static void Reset()
    {
        mCurrentDebugLevel = DeLogLevel.BASE;
        mCurrentDebugFlags = AllKinds;
        mDeLogger = null;
    }

    /// <summary>"Game" for ".../core/Game.cs" or "C:\src\Game.Save.cs".</summary>
    internal static ReadOnlySpan<char> CallerName(string callerFile)
    {
        var name = callerFile.AsSpan();
        name = name[(name.LastIndexOfAny('/', '\\') + 1)..];
        var dot = name.IndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    private static void Write(DeLogFlag kind, string? message, DeLogLevel level, string callerFile)
    {
        if (!IsLogged(kind, level))
        {
            return;
        }

        var logger = mDeLogger;
        if (logger is null)
        {
            Console.Out.WriteLine(InitHint);
            return;
        }

        lock (mLogStringBuilder)
        {
            try
            {
                mLogStringBuilder.Append('[').Append(CallerName(callerFile)).Append("]: ").Append(message);
                switch (kind)
                {
                    case DeLogFlag.WARNING:
                        logger.LogWarning(mLogStringBuilder);
                        break;
                    case DeLogFlag.ERROR:
                        logger.LogError(mLogStringBuilder);
                        break;
                    default:
                        logger.Log(mLogStringBuilder);
                        break;
                }
            }
            finally
            {
                mLogStringBuilder.Clear();
            }
        }
    }
}
