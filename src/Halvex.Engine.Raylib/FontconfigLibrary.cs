using System.Runtime.InteropServices;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Asks the fontconfig library which file a pattern resolves to, the same steps <c>fc-match</c> takes, without
/// starting that program: the process machinery would stay loaded for the whole run for two questions.
/// The configuration is loaded for the question and released after it, so the font caches do not stay mapped.
/// </summary>
internal static partial class FontconfigLibrary
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    /// <summary>
    /// False when the library is not on this system; otherwise true, with the matched file (null when nothing matched).
    /// </summary>
    public static bool TryMatch(string pattern, out string? file)
    {
        file = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return false;
        }

        try
        {
            file = Match(pattern);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static string? Match(string pattern)
    {
        var config = InitLoadConfigAndFonts();
        if (config == IntPtr.Zero)
        {
            return null;
        }

        var query = NameParse(pattern);
        try
        {
            if (query == IntPtr.Zero || ConfigSubstitute(config, query, MatchPattern) == 0)
            {
                return null;
            }

            DefaultSubstitute(query);
            var match = FontMatch(config, query, out _);
            if (match == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                return PatternGetString(match, "file", 0, out var path) == ResultMatch ? Marshal.PtrToStringUTF8(path) : null;
            }
            finally
            {
                PatternDestroy(match);
            }
        }
        finally
        {
            if (query != IntPtr.Zero)
            {
                PatternDestroy(query);
            }

            ConfigDestroy(config);
        }
    }

    [LibraryImport(Library, EntryPoint = "FcInitLoadConfigAndFonts")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial IntPtr InitLoadConfigAndFonts();

    [LibraryImport(Library, EntryPoint = "FcConfigDestroy")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial void ConfigDestroy(IntPtr config);

    [LibraryImport(Library, EntryPoint = "FcNameParse", StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial IntPtr NameParse(string name);

    [LibraryImport(Library, EntryPoint = "FcConfigSubstitute")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int ConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [LibraryImport(Library, EntryPoint = "FcDefaultSubstitute")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial void DefaultSubstitute(IntPtr pattern);

    [LibraryImport(Library, EntryPoint = "FcFontMatch")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial IntPtr FontMatch(IntPtr config, IntPtr pattern, out int result);

    [LibraryImport(Library, EntryPoint = "FcPatternGetString", StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int PatternGetString(IntPtr pattern, string property, int index, out IntPtr value);

    [LibraryImport(Library, EntryPoint = "FcPatternDestroy")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial void PatternDestroy(IntPtr pattern);
}
