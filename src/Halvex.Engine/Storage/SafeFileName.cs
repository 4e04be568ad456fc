namespace Halvex.Engine.Storage;

/// <summary>
/// Checks names that come from game code or data before they touch the disk: a plain file name stays
/// inside its folder, so no name can reach another file of the machine.
/// </summary>
public static class SafeFileName
{
    private static readonly char[] Invalid = [.. System.IO.Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    /// <summary>True when <paramref name="name"/> is a plain file name: not empty, no separator, not "." or "..".</summary>
    public static bool IsValid(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name != "."
        && name != ".."
        && name.IndexOfAny(Invalid) < 0;

    /// <summary>Throws <see cref="ArgumentException"/> unless <paramref name="name"/> is a plain file name.</summary>
    public static string Require(string? name, string parameterName)
    {
        if (!IsValid(name))
        {
            throw new ArgumentException($"'{name}' is not a plain file name (no folders, no '..').", parameterName);
        }

        return name!;
    }

    /// <summary>
    /// Joins <paramref name="name"/> to <paramref name="root"/> and makes sure the result is still inside it,
    /// as a second guard behind the name check.
    /// </summary>
    public static string Combine(string root, string name)
    {
        var rootFull = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(root));
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(rootFull, name));
        if (!full.StartsWith(rootFull + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' leads outside its folder.", nameof(name));
        }

        return full;
    }
}
