using System.Globalization;
using System.Reflection;

namespace Halvex.Engine.Raylib;

/// <summary>Facts about the running program and the machine that need no window.</summary>
public static class SystemInfo
{
    /// <summary>The version of the entry program ("0.1.0"), without build metadata.</summary>
    public static string ApplicationVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            var plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? informational[..plus] : informational;
        }

        return assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    /// <summary>The English name of a culture's language alone: fr-CA gives "French"; the invariant culture gives "English".</summary>
    public static string LanguageName(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        if (culture.Name.Length == 0)
        {
            return "English";
        }

        // "French (Canada)" → "French"; the bracket holds the region or script.
        var name = culture.EnglishName;
        var bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket > 0 ? name[..bracket] : name;
    }
}
