using System.ComponentModel;
using System.Diagnostics;
using Halvex.Engine.Services;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Finds the TrueType fonts to draw with: the paths in the settings <c>font.path</c> and
/// <c>font.bold.path</c> first, then what fontconfig answers for "sans-serif", then the usual font
/// folders of the system. A face that is found nowhere is left null (the built-in font).
/// </summary>
public sealed class FontLocator
{
    public const string RegularPathSetting = "font.path";
    public const string BoldPathSetting = "font.bold.path";

    private readonly ISettings settings;
    private readonly ILogConsole log;
    private readonly Func<string, string?> fontconfigQuery;

    /// <param name="settings">Where the path overrides are read.</param>
    /// <param name="log">Where unusable overrides are reported.</param>
    /// <param name="fontconfigQuery">Answers a fontconfig pattern with a file; the system's fontconfig when null.</param>
    public FontLocator(ISettings settings, ILogConsole log, Func<string, string?>? fontconfigQuery = null)
    {
        this.settings = settings;
        this.log = log;
        this.fontconfigQuery = fontconfigQuery ?? QueryFontconfig;
    }

    public FontFiles Locate()
    {
        var regular = Find(RegularPathSetting, "sans-serif", SystemFontFolders.Regular);
        var bold = Find(BoldPathSetting, "sans-serif:bold", SystemFontFolders.Bold);
        if (regular is null)
        {
            log.Warning("No TrueType font was found; text is drawn with the built-in font. Set font.path to a .ttf file.");
        }

        return new FontFiles(regular, bold);
    }

    /// <summary>True for a file raylib can load as a scalable font.</summary>
    public static bool IsUsableFontFile(string? path) =>
        !string.IsNullOrWhiteSpace(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) &&
        File.Exists(path);

    private string? Find(string setting, string pattern, IEnumerable<string> folderCandidates)
    {
        var configured = settings.Get(setting);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (IsUsableFontFile(configured))
            {
                return configured;
            }

            log.Warning($"The font in {setting} ('{configured}') is not a readable .ttf or .otf file; looking for a system font instead.");
        }

        var matched = fontconfigQuery(pattern);
        if (IsUsableFontFile(matched))
        {
            return matched;
        }

        return folderCandidates.FirstOrDefault(IsUsableFontFile);
    }

    // The library where it is installed under its usual name; the command otherwise (a fontconfig of its own on macOS).
    private static string? QueryFontconfig(string pattern) =>
        FontconfigLibrary.TryMatch(pattern, out var file) ? file : QueryFcMatch(pattern);

    private static string? QueryFcMatch(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(5000) && process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Win32Exception)
        {
            // fontconfig is not installed (Windows, most macOS machines): the folders are searched instead.
            return null;
        }
    }
}
