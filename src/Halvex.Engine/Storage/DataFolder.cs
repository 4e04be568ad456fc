namespace Halvex.Engine.Storage;

/// <summary>
/// Finds the per-user data folder: the <c>--data-dir DIR</c> argument (or <c>--data-dir=DIR</c>) beats the
/// <c>HALVEX_DATA_DIR</c> environment variable, which beats the platform's usual place
/// (<c>$XDG_DATA_HOME/halvex</c> or <c>~/.local/share/halvex</c> on Linux, <c>%APPDATA%\Halvex</c> on Windows,
/// <c>~/Library/Application Support/Halvex</c> on macOS).
/// </summary>
public static class DataFolder
{
    /// <summary>The command-line option that names the data folder.</summary>
    public const string ArgumentName = "--data-dir";

    /// <summary>The environment variable that names the data folder.</summary>
    public const string EnvironmentVariable = "HALVEX_DATA_DIR";

    /// <summary>Resolves the folder for this process and creates it.</summary>
    public static string Resolve(IReadOnlyList<string> args) =>
        Create(Choose(args, Environment.GetEnvironmentVariable, CurrentPlatform()));

    /// <summary>Creates <paramref name="path"/> when missing and returns its full form.</summary>
    /// <exception cref="DataFolderException">A file stands at the path or on its way, or it cannot be written.</exception>
    public static string Create(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(full);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"the data folder {path} cannot be used: {e.Message}", e);
        }
    }

    /// <summary>Picks the folder by precedence without touching the disk.</summary>
    /// <exception cref="ArgumentException">--data-dir is given without a folder.</exception>
    public static string Choose(IReadOnlyList<string> args, Func<string, string?> environment, HostPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);
        var fromArguments = FromArguments(args);
        if (fromArguments is not null)
        {
            return Path.GetFullPath(fromArguments);
        }

        var fromEnvironment = environment(EnvironmentVariable);
        return !string.IsNullOrWhiteSpace(fromEnvironment)
            ? Path.GetFullPath(fromEnvironment)
            : PlatformDefault(environment, platform);
    }

    /// <summary>The value of --data-dir, or null when the option is absent.</summary>
    /// <exception cref="ArgumentException">The option has no value.</exception>
    public static string? FromArguments(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == ArgumentName)
            {
                if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"{ArgumentName} needs a folder, as in {ArgumentName} ~/halvex-test.", nameof(args));
                }

                found = args[++i];
            }
            else if (args[i].StartsWith(ArgumentName + "=", StringComparison.Ordinal))
            {
                found = args[i][(ArgumentName.Length + 1)..];
                if (string.IsNullOrWhiteSpace(found))
                {
                    throw new ArgumentException($"{ArgumentName} needs a folder.", nameof(args));
                }
            }
        }

        return found;
    }

    /// <summary>The usual per-user data folder of a platform.</summary>
    public static string PlatformDefault(Func<string, string?> environment, HostPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(environment);
        switch (platform)
        {
            case HostPlatform.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(
                    string.IsNullOrWhiteSpace(appData) ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : appData,
                    "Halvex");
            case HostPlatform.MacOS:
                return Path.Combine(Home(environment), "Library", "Application Support", "Halvex");
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var xdg = environment("XDG_DATA_HOME");
                return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                    ? Path.Combine(xdg, "halvex")
                    : Path.Combine(Home(environment), ".local", "share", "halvex");
        }
    }

    /// <summary>The platform this process runs on.</summary>
    public static HostPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrWhiteSpace(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
