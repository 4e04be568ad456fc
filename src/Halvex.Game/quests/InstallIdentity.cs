using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// The identifier of this data folder for the promo service, sent in a header with each code: random, made the
/// first time a code is sent and kept as a file of the folder, nothing personal in it. With it the service counts
/// a code once for this folder however often the request is retried, so an answer lost on the way costs nothing.
/// </summary>
public static class InstallIdentity
{
    public const string FileName = "install-id";
    public const string HeaderName = "X-Halvex-Install";

    /// <summary>The form the game makes: 32 lower-case hexadecimal digits.</summary>
    public static bool IsWellFormed(string? text) =>
        text is { Length: 32 } && text.All(c => c is (>= '0' and <= '9') or (>= 'a' and <= 'f'));

    /// <summary>
    /// The folder's identifier, made and kept the first time; null when it cannot be kept (the request then goes
    /// without it, as an older game's does).
    /// </summary>
    public static string? Of(IStorageFolder storage, ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            // Making a missing folder would move the save out of the preference store it lives in then.
            if (!storage.Exists)
            {
                return null;
            }

            if (storage.FileExists(FileName) && storage.ReadAllText(FileName).Trim() is var kept && IsWellFormed(kept))
            {
                return kept;
            }

            var made = Guid.NewGuid().ToString("N");
            storage.WriteAllText(FileName, made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The install identifier cannot be kept; promo codes are sent without it: " + e.Message);
            return null;
        }
    }
}
